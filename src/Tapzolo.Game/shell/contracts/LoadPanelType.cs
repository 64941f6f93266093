namespace Tapzolo.Game.Shell.Contracts;

/// <summary>Every dialog kind of the game scene, as the panel manager addresses it.</summary>
public enum LoadPanelType
{
    None = 0,
    Task = 1,
    Player = 2,
    WithDraw = 3,
    GoldWithDraw = 4,
    WithDrawRecord = 5,
    PlayerRemove = 6,
    RedPacket = 7,
    LotteryPanel = 8,
    CustomsRedPanel = 9,
    WithDrawScedPanel = 10,
    GoldRecordPanel = 11,
    LotteryTipsPanel = 12,
    BreakOffPanel = 13,
    GoldWithDrawSur = 14,
    WeChatPanel = 15,
    LevelAwardPanel = 16,
    LevelRedPanel = 17,
    DayBoxPanel = 18,
    TaskNewRedPanel = 19,
    GatherPanel = 20,
    GuideWithdrawPanel = 21,
    WeChatDrawTipsPanel = 22,
}
