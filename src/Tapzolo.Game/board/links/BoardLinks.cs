namespace Tapzolo.Game.Board;

/// <summary>
/// The board's connections to the rest of the game. Each is set by the part that provides it; while one is
/// missing the board plays on by itself (no HUD, no score report, every panel closed).
/// </summary>
public static class BoardLinks
{
    public static IBoardHud? Hud { get; set; }
    public static IBoardPlayer? Player { get; set; }
    public static IBoardPanels? Panels { get; set; }
    public static IBoardTutorialTargets? Tutorial { get; set; }

    public static bool CheckIsCubeClick() => Panels?.CheckIsCubeClick() ?? true;

    public static void Reset()
    {
        Hud = null;
        Player = null;
        Panels = null;
        Tutorial = null;
    }
}
