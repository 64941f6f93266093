namespace Tapzolo.Server.Tests.Support;

/// <summary>A server run without the GM setting and without an admin token.</summary>
public sealed class GmOffServer() : ServerUnderTest(["--gm", "false", "--admin-token", ""]);
