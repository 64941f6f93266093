namespace Tapzolo.Server.Rules.Withdraw;

/// <summary>The four things a player can pay out, as the host names them.</summary>
public static class PayoutKind
{
    public const string Cash = "read_packet";
    public const string Gold = "golden";
    public const string LevelPot = "LevelAward";
    public const string DailyBox = "DayBox";

    public static readonly string[] All = [Cash, Gold, LevelPot, DailyBox];

    public const string StatusSuccess = "success";
    public const string StatusFailed = "fail_payment";
}
