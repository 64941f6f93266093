using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Board;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Shell;

/// <summary>
/// The tutorial's side of the board: it listens to the board and runs the level's tutorial step when the fill
/// is done, ends the first level's tap tip when a clear starts, and moves the gather stage on as play goes.
/// </summary>
public sealed class BoardTutorial
{
    public const string FirstTipText = "点击同色方块消除,全部消除闯关成功！";
    public const string RedPacketTipText = "点击红包，可以<color=red>领取</color>现金红包哦";
    public const string DayBoxTipText = "宝箱已开启，快来领取吧！ ";

    private readonly CubeManger _board;

    private BoardTutorial(CubeManger board) => _board = board;

    /// <summary>Starts listening to <paramref name="board"/> for as long as it lives.</summary>
    public static BoardTutorial Follow(CubeManger board)
    {
        var tutorial = new BoardTutorial(board);
        board.IsFirstLevel = static () => GuidePanel.Stage == GuideStage.Step1;
        board.FillDone += () =>
        {
            GuidePanel.Gather = GatherStage.Game;
            tutorial.GuideStep();
        };
        board.ClearStarted += () => tutorial.PlayFirstTips(false);
        board.LevelOver += () => GuidePanel.Gather = GatherStage.RedPacket;
        return tutorial;
    }

    /// <summary>
    /// Runs the tutorial step of the level's stage once its fill is done. A step whose target is not on screen
    /// (or whose panel is not built) is skipped for this level without being stored as done, so it never locks
    /// the board behind a tip that nothing answers.
    /// </summary>
    public void GuideStep()
    {
        var stage = GuidePanel.Stage;
        if (!TutorialSteps.CanRun(stage, this))
        {
            Log.Info($"tutorial step {stage} skipped: its target is not there");
            GuidePanel.Stage = GuideStage.Norml;
            // the HUD's buttons were held for the step's tip; with no step they are the player's again
            if (PanelManager.CheckIsCubeClick()) _board.Tool?.Mask?.SetActive(false);
            return;
        }
        switch (stage)
        {
            case GuideStage.Step1: PlayFirstTips(true); break;
            case GuideStage.Step3: CosomtsRedTips(); break;
            case GuideStage.Step5: DayBoxGuide(); break;
            case GuideStage.Step6: DrawLottery(); break;
        }
    }

    /// <summary>The first level's tap tip: shown around the board when the fill is done, hidden by the first clear.</summary>
    public void PlayFirstTips(bool bPlay)
    {
        var guide = GuidePanel.Instance;
        if (bPlay)
        {
            guide.PlayAni(_board.CubeBg, GuideType.Rect, () =>
            {
                guide.SetGuideTipsStage(true, new Vector2(50.19f, -614.59f), FirstTipText);
                _board.Reopen(BoardLinks.CheckIsCubeClick());
            }, false, true);
            return;
        }
        if (GuidePanel.Stage != GuideStage.Step1) return;
        TaAPIHelper.Track("freshman_step_1", "freshman_sop", 1);
        guide.SetGuideTipsStage(false, Vector2.Zero, "");
        guide.StopAni();
    }

    /// <summary>The floating red packet tip: the packet is placed beside the board and may be tapped while the board is locked.</summary>
    public void CosomtsRedTips()
    {
        var packet = _board.costomsRedMove ??= BoardLinks.Tutorial;
        var target = FloatingPacketTarget;
        if (packet?.FloatingRedPacket is { } obj)
        {
            obj.transform.localPosition = new Vector3(-3.09f, 1.83f, 0f);
            // shown at its floating size before the overlay frames it, so the hole fits the packet
            obj.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        }
        _board.bIsClick = false;
        // the packet floats above the board, where the HUD's mask would take its tap; the overlay guards the HUD instead
        _board.Tool?.Mask?.SetActive(false);
        var guide = GuidePanel.Instance;
        guide.PlayAni(target, GuideType.Circle, () =>
        {
            guide.SetGuideTipsStage(true, new Vector2(50.19f, 108f), RedPacketTipText);
            packet?.StartFloatingRedPacketGuide();
        }, false, true);
    }

    /// <summary>The daily box tip: a hole around the bottom bar's box entry that opens the daily box.</summary>
    public void DayBoxGuide()
    {
        _board.bIsClick = false;
        _board.Tool?.Mask?.SetActive(false);
        var button = DayBoxTarget;
        var guide = GuidePanel.Instance;
        guide.PlayAni(button, GuideType.Circle, () =>
        {
            guide.SetGuideTipsStage(true, new Vector2(50.19f, -437f), DayBoxTipText);
            // the finger's tip on the box entry itself, wherever the bottom bar lays it out
            guide.SetTipsEvent(button, GuideTarget.CentreOf(button), () =>
            {
                TaAPIHelper.Track("freshman_step_daily_chest", "freshman_step_daily_chest", 1);
                PanelManager.Current?.LoadPanel(LoadPanelType.DayBoxPanel, false);
            });
        }, false, false);
    }

    /// <summary>The withdrawal tip: opens its panel once and records that it has been shown.</summary>
    public void DrawLottery()
    {
        PanelManager.Current?.LoadPanel(LoadPanelType.GuideWithdrawPanel, false);
        var ad = AdData.Read();
        ad.nDrawClickCount = 1;
        ad.Save();
        PanelManager.Current?.FindPanel<Backend.IGuideWithdrawPanelInbox>()?.PlayAni();
    }

    /// <summary>The board's background, which the first level's tip frames.</summary>
    public GameObject? BoardTarget => _board.CubeBg;

    /// <summary>The floating red packet the level-two tip points at, when the scene has one.</summary>
    public GameObject? FloatingPacketTarget => _board.Red ?? (_board.costomsRedMove ??= BoardLinks.Tutorial)?.FloatingRedPacket;

    /// <summary>The bottom bar's daily box entry the level-five tip points at, when it is shown.</summary>
    public static GameObject? DayBoxTarget => BottomTool.Instance?.btn_Daybox;
}
