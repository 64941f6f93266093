namespace Tapzolo.Game.Backend;

/// <summary>The three entries of the bottom bar that the remote configuration switches on and off.</summary>
public enum BottomBarEntry
{
    LevelRewad = 0,
    DayBox = 1,
    DayRed = 2,
}
