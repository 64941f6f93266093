namespace Tapzolo.Server.Rules.Withdraw;

/// <summary>A successful cash withdrawal as the tier rules count it: which tier, and when.</summary>
public sealed record CashPayout(int OptionId, long AtMs);
