namespace Tapzolo.Game.CashOut;

/// <summary>Where the account panels find the player state: the game scene's own unless a test puts a stand-in here.</summary>
public static class AccountLinks
{
    private static IAccountPlayer? s_player;

    public static IAccountPlayer Player
    {
        get => s_player ?? PlayerMangerAccountPlayer.Shared;
        set => s_player = value;
    }

    public static void Reset() => s_player = null;
}
