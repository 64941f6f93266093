using Tapzolo.Engine;
using Tapzolo.Game.Diagnostics;

namespace Tapzolo.Game.Scenes;

/// <summary>The SDK's check screens, each a scene of its own; none is reached from the game's panels.</summary>
public static class DiagnosticsScene
{
    public const string Function = "function", Sample = "sample", Analytics = "analytics", Logger = "logger";

    public static readonly IReadOnlyList<string> Names = [Function, Sample, Analytics, Logger];

    public static bool IsName(string name) => Names.Contains(name);

    /// <summary>Builds the named screen; the host must be installed first.</summary>
    /// <exception cref="ArgumentException">No screen has that name.</exception>
    public static Component Start(string name) => name switch
    {
        Function => FunctionTest.Create(),
        Sample => SampleTest.Create(),
        Analytics => Main.Create(),
        Logger => LoggerView.Create(),
        _ => throw new ArgumentException("no diagnostics screen is called '" + name + "'", nameof(name)),
    };
}
