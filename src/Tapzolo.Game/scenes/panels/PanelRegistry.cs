using Tapzolo.Game.Boot;
using Tapzolo.Game.Cashout;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Scenes;

/// <summary>
/// The panel table of the game scene: every kind with its flags, and the template of each panel that is
/// built. A kind still without a template opens nothing; its entry keeps its flags ready.
/// </summary>
public static class PanelRegistry
{
    public static void RegisterAll()
    {
        // flags: bIsSub (opens over another panel; closing it leaves the board locked), bIsNotAni (no scale-in), bTowPanel (second layer)
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.Task, null));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.Player, null));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDraw, null));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.GoldWithDraw, GoldPanel.Create));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDrawRecord, null, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.PlayerRemove, null, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.RedPacket, RedPacketPanel.Create));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.LotteryPanel, null, bIsNotAni: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.CustomsRedPanel, CostomsRedPanel.Create));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDrawScedPanel, null, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.GoldRecordPanel, GoldRecordPanel.Create, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.LotteryTipsPanel, null, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.BreakOffPanel, BreakOffPanel.Create, bIsNotAni: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.GoldWithDrawSur, null, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WeChatPanel, null, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.LevelAwardPanel, null));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.LevelRedPanel, null, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.DayBoxPanel, null));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.TaskNewRedPanel, null, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.GatherPanel, null));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.GuideWithdrawPanel, null));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WeChatDrawTipsPanel, null, bIsSub: true, bTowPanel: true));
    }
}
