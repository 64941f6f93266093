namespace Tapzolo.Game.Sdk;

/// <summary>Kept as the analytics layer's profiling holder; timing goes through <see cref="FunctionAnalysis"/>.</summary>
public static class ProfilerUtils
{
}
