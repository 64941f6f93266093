namespace Tapzolo.Server.Money;

/// <summary>The balances a player holds. Cash and the level-reward pot are kept in fen so no amount is ever rounded.</summary>
public static class Currency
{
    public const string Cash = "cash";
    public const string Gold = "gold";
    public const string BoxCoin = "box_coin";
    public const string LevelPot = "level_pot";
    public const string CollectScore = "collect_score";

    public static string Chip(int weekStartDay, int chipId) => $"chip:{weekStartDay}:{chipId}";

    public static double Yuan(long fen) => fen / 100.0;
}
