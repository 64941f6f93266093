using Tapzolo.Engine.UI;
using Tapzolo.Game.Board;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Boot;
using Tapzolo.Game.Shell;

namespace Tapzolo.App;

/// <summary>Moments of a run that screenshots, benchmarks and smoke runs wait for.</summary>
public static class GameReadiness
{
    /// <summary>The loading screen is up and its bar has started moving.</summary>
    public static bool LoadingShown() =>
        LoadMgr.Registered is { LoadScene.activeInHierarchy: true, loadPanel.slider: { } bar } && bar.value > 0f;

    /// <summary>The boot stopped at its break-off panel (a failed step, or the embedded server exited).</summary>
    public static bool BootStopped() => LoadMgr.Registered is { IsBreakOffShown: true };

    /// <summary>A level's board is in place as its fill left it and takes taps (the game screen's player state is behind it).</summary>
    public static bool BoardTappable() =>
        PlayerManger.Instance != null && CubeManger.Instance is { IsFilling: false, bIsClick: true } board && board.FilledCubes > 0 && board.Grid.CubeCount == board.FilledCubes;

    /// <summary>What a screenshot or a run waits for, by the name given on the command line.</summary>
    public static Func<bool> ByName(string name) => name switch
    {
        "loading" => LoadingShown,
        "board" => BoardTappable,
        "breakoff" => BootStopped,
        _ => throw new OptionException($"--screenshot-when wants loading, board or breakoff, not '{name}'"),
    };
}
