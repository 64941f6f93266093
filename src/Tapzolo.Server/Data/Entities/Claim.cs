namespace Tapzolo.Server.Data.Entities;

/// <summary>A one-time reward taken (a task, a milestone, an ingot return), keyed so it cannot be taken twice.</summary>
public sealed class Claim
{
    public long UserId { get; set; }
    public string Key { get; set; } = "";
    public long Amount { get; set; }
    public long AtMs { get; set; }
}
