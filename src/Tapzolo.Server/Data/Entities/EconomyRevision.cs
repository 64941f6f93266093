namespace Tapzolo.Server.Data.Entities;

/// <summary>A saved version of the economy tables; the newest row is in force.</summary>
public sealed class EconomyRevision
{
    public long Id { get; set; }
    public int Version { get; set; }
    public string Json { get; set; } = "";
    public long AtMs { get; set; }
}
