using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.RedPackets;

namespace Tapzolo.Game.Tests.Rewards;

/// <summary>
/// The lottery's panels over the red packets' test scene (HUD, tutorial overlay, reward flight, the fake host's
/// ads) with a player state that records draws, list requests and reloads: each test opens the wheel as an
/// opener does and plays the backend's answers.
/// </summary>
public abstract class LotteryTestBase : RedPacketTestBase
{
    internal readonly FakeLotteryPlayer Lottery = new();

    protected LotteryTestBase()
    {
        LotteryLinks.Reset();
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.LotteryPanel, LotteryPanel.Create, bIsNotAni: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.LotteryTipsPanel, LotteryTipsPanel.Create, bIsSub: true, bTowPanel: true));
        // as in the game's table: the withdrawal panel is a kind without a panel unless a test builds one
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDraw, null));
        LotteryLinks.Player = Lottery;
    }

    public override void Dispose()
    {
        LotteryLinks.Reset();
        base.Dispose();
    }

    protected LotteryPanel Wheel => Panels.FindPanel<LotteryPanel>() ?? throw new InvalidOperationException("the wheel was never opened");

    protected bool WheelOpen => Panels.IsOpen(LoadPanelType.LotteryPanel);

    /// <summary>Opens the wheel as its openers do: open the kind, then hand it the chance's level.</summary>
    protected LotteryPanel OpenWheel(double stage = 12)
    {
        Panels.LoadPanel(LoadPanelType.LotteryPanel, false);
        Panels.FindPanel<ILotteryPanelInbox>()!.Init(stage);
        Frames.Frame();
        return Wheel;
    }

    /// <summary>Taps the draw button; the fake host plays the video with its scripted outcome.</summary>
    protected void TapDraw()
    {
        Frames.Tap(Wheel.btn_Start!.gameObject);
        Drain();
    }

    /// <summary>The backend's answer to the draw, as the player state hands it over.</summary>
    protected void Answer(int drawId, int kind, double reward) =>
        Panels.FindPanel<ILotteryPanelInbox>()!.InitData(drawId, kind, reward);

    /// <summary>The wheel's turn, degrees (counter-clockwise).</summary>
    protected float WheelTurn => Wheel.RollPanel!.transform.localEulerAngles.Z;

    /// <summary>The segment caption nearest the pointer on screen: the one the player reads as the prize.</summary>
    protected string CaptionUnderPointer()
    {
        var pointer = Wheel.ResultUI!.transform.position;
        return Wheel.RollPanel!.GetComponentsInChildren<Label>(true)
            .Where(l => l.gameObject.name.StartsWith("Txt_Segment_", StringComparison.Ordinal))
            .OrderBy(l => Vector3.Distance(l.transform.position, pointer))
            .First().text;
    }

    protected static List<Label> TipsOnScreen() =>
        World.Current.FindObjectsOfType<Label>().Where(l => l.transform.parent?.gameObject.name is "TxtTips" or "GoldTips" && !l.IsDestroyed).ToList();
}
