namespace Tapzolo.Game.CashOut;

/// <summary>Where the gold exchange finds the player state: the game scene's own unless a test puts a stand-in here.</summary>
public static class GoldLinks
{
    private static IGoldPlayer? s_player;

    public static IGoldPlayer Player
    {
        get => s_player ?? PlayerMangerGoldPlayer.Shared;
        set => s_player = value;
    }

    public static void Reset() => s_player = null;
}
