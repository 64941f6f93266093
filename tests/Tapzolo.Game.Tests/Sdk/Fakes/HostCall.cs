namespace Tapzolo.Game.Tests.Sdk.Fakes;

/// <summary>One call the game made into the fake host, with its arguments, and the thread it came on.</summary>
public sealed record HostCall(string Name, object?[] Args, int Thread);
