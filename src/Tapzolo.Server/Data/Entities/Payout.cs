/*
 * Holds one row of wallet_payouts, whose text lengths and unique Key are set in
 * PayoutConfiguration.
 */
namespace Tapzolo.Server.Data.Entities;

/// <summary>A transfer to the player's (simulated) WeChat wallet.</summary>
public sealed class Payout
{
    public long Id { get; set; }
    public long UserId { get; set; }
    public string OpenId { get; set; } = "";
    public string Kind { get; set; } = "";
    public int OptionId { get; set; }
    /// <summary>
    /// Counted in fen, a hundredth of a yuan: 150 is 1.50 yuan. GoldSpent is a separate amount, not
    /// in fen.
    /// </summary>
    public long AmountFen { get; set; }
    public long GoldSpent { get; set; }
    public string OrderId { get; set; } = "";
    public string Status { get; set; } = "";
    public string ResultMsg { get; set; } = "";
    public string StageTag { get; set; } = "";
    public string Key { get; set; } = "";
    public long AtMs { get; set; }
}
