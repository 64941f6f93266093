namespace Tapzolo.Game.Rewards;

/// <summary>Where the lottery finds the player state: the game scene's own unless a test puts a stand-in here.</summary>
public static class LotteryLinks
{
    private static ILotteryPlayer? s_player;

    public static ILotteryPlayer Player
    {
        get => s_player ?? PlayerMangerLotteryPlayer.Shared;
        set => s_player = value;
    }

    public static void Reset() => s_player = null;
}
