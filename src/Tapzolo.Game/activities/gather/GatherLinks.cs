namespace Tapzolo.Game.Activities;

/// <summary>Where the collection wheel finds the player state: the game scene's own unless a test puts a stand-in here.</summary>
public static class GatherLinks
{
    private static IGatherPlayer? s_player;

    public static IGatherPlayer Player
    {
        get => s_player ?? PlayerMangerGatherPlayer.Shared;
        set => s_player = value;
    }

    public static void Reset() => s_player = null;
}
