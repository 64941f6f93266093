namespace Tapzolo.Server.Data.Entities;

/// <summary>The first answer of a money-moving call, kept so a retry or a concurrent twin gets the same answer.</summary>
public sealed class Operation
{
    public string Key { get; set; } = "";
    public long UserId { get; set; }
    public string ResultJson { get; set; } = "";
    public long AtMs { get; set; }
}
