/*
 * Fills the panel table by pairing each LoadPanelType with the Create method of its panel and the
 * flags that govern how it opens. The Create methods are passed as delegates, not called, so
 * registering builds no panel. Entries fall into a few patterns: plain first-layer panels carry no
 * flags, while panels opened from another panel carry bIsSub and bTowPanel together. The lottery
 * and break-off panels depart from both.
 */
using Tapzolo.Game.Activities;
using Tapzolo.Game.Boot;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Scenes;

/// <summary>
/// The panel table of the game scene: every kind with its flags, and the template of each panel that is
/// built. A kind still without a template opens nothing; its entry keeps its flags ready.
/// </summary>
public static class PanelRegistry
{
    /// <summary>
    /// No entry uses the result of another. To add a panel, give it a LoadPanelType value and a
    /// Create method, then add a line here with the flags of a panel that opens the same way.
    /// </summary>
    public static void RegisterAll()
    {
        // flags: bIsSub (opens over another panel; closing it leaves the board locked), bIsNotAni (no scale-in), bTowPanel (second layer)
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.Task, TaskPanel.Create));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.Player, PlayerPanel.Create));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDraw, WithDrawPanel.Create));
        // The kind and class names differ here and in several entries below, so search by the
        // pairing in this table, not by name.
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.GoldWithDraw, GoldPanel.Create));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDrawRecord, WithDrawRecordPanel.Create, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.PlayerRemove, PlayerRemovePanel.Create, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.RedPacket, RedPacketPanel.Create));
        // The only first-layer panel that skips the scale-in.
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.LotteryPanel, LotteryPanel.Create, bIsNotAni: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.CustomsRedPanel, CostomsRedPanel.Create));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDrawScedPanel, WithDrawScedPanel.Create, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.GoldRecordPanel, GoldRecordPanel.Create, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.LotteryTipsPanel, LotteryTipsPanel.Create, bIsSub: true, bTowPanel: true));
        // The only second-layer panel without bIsSub, so that flag does not keep the board locked
        // after it closes. It also appears at once, without the scale-in.
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.BreakOffPanel, BreakOffPanel.Create, bIsNotAni: true, bTowPanel: true));
        // Opens WithDrawReturnPanel, although the kind is named after the gold withdrawal.
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.GoldWithDrawSur, WithDrawReturnPanel.Create, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WeChatPanel, WeChatPanel.Create, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.LevelAwardPanel, LevelRewadPanel.Create));
        // Set apart from the level award panel above by its flags: this one opens over another
        // panel, on the second layer.
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.LevelRedPanel, LevelRedPanel.Create, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.DayBoxPanel, DayBoxPanel.Create));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.TaskNewRedPanel, TaskNewRedPanel.Create, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.GatherPanel, GatherPanel.Create));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.GuideWithdrawPanel, GuideWithdrawPanel.Create));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WeChatDrawTipsPanel, WeChatDrawTipsPanel.Create, bIsSub: true, bTowPanel: true));
    }
}
