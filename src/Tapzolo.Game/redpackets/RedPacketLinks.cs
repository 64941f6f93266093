namespace Tapzolo.Game.RedPackets;

/// <summary>Where the red packets find the player state: the game scene's own unless a test puts a stand-in here.</summary>
public static class RedPacketLinks
{
    private static IRedPacketPlayer? s_player;

    public static IRedPacketPlayer Player
    {
        get => s_player ?? PlayerMangerRedPacketPlayer.Shared;
        set => s_player = value;
    }

    public static void Reset() => s_player = null;
}
