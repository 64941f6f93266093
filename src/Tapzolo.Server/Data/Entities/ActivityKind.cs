namespace Tapzolo.Server.Data.Entities;

/// <summary>Names of the countable events that task progress and daily limits are computed from.</summary>
public static class ActivityKind
{
    public const string Login = "login";
    public const string StagePass = "stage_pass";
    public const string BoxCommon = "box_common";
    public const string BoxAdvanced = "box_advanced";
    public const string DailyRedPacket = "daily_red";
    public const string RewardedVideo = "ad";
    public const string RedBag = "red_bag";
    public const string CollectScoreDraw = "collect_score";
    public const string CollectFreeDraw = "collect_free";
    public const string HostPass = "host_pass";
}
