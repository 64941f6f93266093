namespace Tapzolo.Server.Rules.Withdraw;

/// <summary>What an eligible payout takes from which balance and what it pays.</summary>
public sealed record PayoutPlan(string Currency, long Debit, long AmountFen, string Reason);
