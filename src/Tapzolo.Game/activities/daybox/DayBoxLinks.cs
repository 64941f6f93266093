namespace Tapzolo.Game.Activities;

/// <summary>Where the daily box finds the player state: the game scene's own unless a test puts a stand-in here.</summary>
public static class DayBoxLinks
{
    private static IDayBoxPlayer? s_player;

    public static IDayBoxPlayer Player
    {
        get => s_player ?? PlayerMangerDayBoxPlayer.Shared;
        set => s_player = value;
    }

    public static void Reset() => s_player = null;
}
