namespace Tapzolo.Game.Board;

/// <summary>
/// What the board asks of the game around it that no assembling screen can hand over: whether a panel is open,
/// and the floating red packet once the scene has one. The HUD and the player state are handed to the board itself.
/// </summary>
public static class BoardLinks
{
    public static IBoardTutorialTargets? Tutorial { get; set; }

    /// <summary>True when no panel is open; with no panel manager yet, nothing can be open.</summary>
    public static bool CheckIsCubeClick() => Shell.Contracts.PanelManager.CheckIsCubeClick();

    public static void Reset()
    {
        Tutorial = null;
    }
}
