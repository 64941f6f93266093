namespace Tapzolo.Server.Data.Entities;

/// <summary>The cached sum of one currency's ledger rows for one player.</summary>
public sealed class WalletBalance
{
    public long UserId { get; set; }
    public string Currency { get; set; } = "";
    public long Amount { get; set; }
}
