namespace Tapzolo.Server.Rules.Shared;

/// <summary>
/// The messages of refusals a player can meet by playing. The game shows them as they stand, so they are
/// written for the player, in the game's language; the rule's own detail goes to the log, not here.
/// </summary>
public static class RefusalTexts
{
    public const string StageNotCleared = "本关尚未通关";
    public const string StageMovedOn = "关卡进度已更新，请刷新后再试";
    public const string TapRedPacketFirst = "请先点击红包";
    public const string RedPacketTaken = "该红包已领取";
    public const string NoLotteryChance = "暂无抽奖机会";
    public const string LotteryChanceUsed = "该抽奖机会已使用";
    public const string LotteryChanceExpired = "该抽奖机会已过期";
    public const string NoGoldToReturn = "暂无可返还的元宝";
    /// <summary>A claim that needs a watched video came without one the ad network reported.</summary>
    public const string VideoNotWatched = "请先看完视频再领取";
    public const string TryAgain = "操作过于频繁，请稍后再试";
}
