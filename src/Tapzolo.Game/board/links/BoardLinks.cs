namespace Tapzolo.Game.Board;

/// <summary>
/// The board's connections to the rest of the game. Each is set by the part that provides it; while one is
/// missing the board plays on by itself (no HUD, no score report). Panels are reached through the shell's panel manager..
/// </summary>
public static class BoardLinks
{
    public static IBoardHud? Hud { get; set; }
    public static IBoardPlayer? Player { get; set; }
    public static IBoardTutorialTargets? Tutorial { get; set; }

    /// <summary>True when no panel is open; with no panel manager yet, nothing can be open.</summary>
    public static bool CheckIsCubeClick() => Shell.Contracts.PanelManager.CheckIsCubeClick();

    public static void Reset()
    {
        Hud = null;
        Player = null;
        Tutorial = null;
    }
}
