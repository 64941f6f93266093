namespace Tapzolo.Server.Tests.Support;

/// <summary>A server whose fault switch a test may arm, to make the next requests to one path fail.</summary>
public sealed class FaultSwitchServer() : ServerUnderTest(["--test-faults", "true"]);
