namespace Tapzolo.Server.Data.Entities;

/// <summary>One movement of one currency. Rows are only ever added; the key makes a movement happen once.</summary>
public sealed class LedgerEntry
{
    public long Id { get; set; }
    public long UserId { get; set; }
    public string Currency { get; set; } = "";
    public long Amount { get; set; }
    public string Reason { get; set; } = "";
    public string Key { get; set; } = "";
    public long AtMs { get; set; }
}
