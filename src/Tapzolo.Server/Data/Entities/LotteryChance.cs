namespace Tapzolo.Server.Data.Entities;

/// <summary>A wheel spin earned by completing a lottery range, and its prize once drawn.</summary>
public sealed class LotteryChance
{
    public long Id { get; set; }
    public long UserId { get; set; }
    public int Stage { get; set; }
    public long EarnedAtMs { get; set; }
    public long ExpiresAtMs { get; set; }
    public long? DrawnAtMs { get; set; }
    public int DrawId { get; set; }
    public int GiftType { get; set; }
    /// <summary>Fen for cash prizes and withdraw chances, ingots for gold prizes.</summary>
    public long Amount { get; set; }
}
