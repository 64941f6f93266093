namespace Tapzolo.Server.Economy;

/// <summary>A cash withdrawal option. The first tier of the list is the newcomer tier.</summary>
public sealed record WithdrawTier
{
    public int MoneyId { get; init; }
    public long RewardFen { get; init; }
    public int UserLevel { get; init; }
    public int LoginDays { get; init; }
    public int RedeemLevelPass { get; init; }
    public int LevelComplete { get; init; }
    public int Times { get; init; }
    /// <summary>"life" (times over the account's life) or "day" (times per game day).</summary>
    public string Period { get; init; } = "life";
    public int CooldownSeconds { get; init; }
}
