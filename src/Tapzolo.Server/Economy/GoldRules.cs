namespace Tapzolo.Server.Economy;

public sealed record GoldRules
{
    /// <summary>Exchange tiers in ascending stage order.</summary>
    public List<GoldTier> Tiers { get; init; } = [];
    /// <summary>Share of the ingots spent on a gold payout that comes back as the return.</summary>
    public int ReturnPercent { get; init; }
}
