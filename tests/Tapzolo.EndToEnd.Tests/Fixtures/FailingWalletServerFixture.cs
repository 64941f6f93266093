namespace Tapzolo.EndToEnd.Tests.Fixtures;

/// <summary>A server of a test class whose simulated wallet refuses every payout, with the operator's endpoints on.</summary>
public sealed class FailingWalletServerFixture() : EconomyServerFixture(["--Tapzolo:FailPayouts", "true"]);
