namespace Tapzolo.Server.Rules.Withdraw;

/// <summary>What a payout call ended in: paid with its receipt, or refused by the wallet.</summary>
public sealed record PayoutOutcome(bool Paid, string Message, WithdrawSuccessInfo? Info);
