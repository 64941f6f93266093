namespace Tapzolo.Game.CashOut;

/// <summary>Where the cash withdrawal panels find the player state: the game scene's own unless a test puts a stand-in here.</summary>
public static class WithdrawLinks
{
    private static IWithdrawPlayer? s_player;

    public static IWithdrawPlayer Player
    {
        get => s_player ?? PlayerMangerWithdrawPlayer.Shared;
        set => s_player = value;
    }

    public static void Reset() => s_player = null;
}
