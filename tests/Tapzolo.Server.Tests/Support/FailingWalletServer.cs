namespace Tapzolo.Server.Tests.Support;

/// <summary>A server whose simulated wallet refuses every transfer.</summary>
public sealed class FailingWalletServer() : ServerUnderTest(["--Tapzolo:FailPayouts", "true"]);
