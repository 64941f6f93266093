namespace Tapzolo.Server.Rules.Withdraw;

/// <summary>
/// What an eligible payout takes from which balance and what it pays. A tier usable a limited number of
/// times names the use this payout is (<paramref name="UseKey"/>), which the store holds once.
/// </summary>
public sealed record PayoutPlan(string Currency, long Debit, long AmountFen, string Reason, string? UseKey = null);
