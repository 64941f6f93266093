namespace Tapzolo.Game.Art.Sounds;

/// <summary>The names the game plays its sounds by.</summary>
public static class SoundNames
{
    public const string Button = "btn";
    public const string StarDown = "starDown";
    public const string Clear = "clear";
    public const string GetStar = "getStar";
    public const string LevelPass = "levelPass";
    public const string LevelComplete = "levelCompete";
    public const string GetMoney = "getmoney";
    public const string RedBag = "redBag";
    public const string RewardCollect = "rewardCollect";
    public const string LuckyDraw = "luckyDraw";
    public const string Music = "bgm";

    /// <summary>The praise sound for tier 1 to 4, played as "Audio" + tier.</summary>
    public static string Praise(int tier) => "Audio" + tier;
}
