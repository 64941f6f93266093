using System.Globalization;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Activities;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Host;
using Tapzolo.Tests.Shared;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>A server of its own whose economy the test may change through the operator's API.</summary>
public sealed class DayBoxServer : IDisposable
{
    public readonly ServerProcess Process = ServerProcess.With("--admin-token", DayBoxServerView.AdminToken);

    public void Dispose() => Process.Dispose();
}

/// <summary>
/// The daily box from a first launch, through the screen against the real server: level five's tip leads to it
/// and opens the first advanced box free of video; then a common box, an advanced box after its video, and the
/// server's refusal once the day's common boxes are gone, with the panel's and the HUD's figures the server's.
/// </summary>
public sealed class DayBoxTests(DayBoxServer server) : IClassFixture<DayBoxServer>
{
    private const string ProductId = "tapzolo";
    private readonly ServerProcess _server = server.Process;

    [Fact]
    public void The_level_five_tip_opens_the_free_advanced_box_then_common_and_video_boxes_pay_what_the_server_drew()
    {
        using var game = new LevelLoopGame(_server);
        PlayToLevelFive(game);

        // level five: the tip frames the bottom bar's box and leads into the panel
        var guide = GuidePanel.Instance;
        game.Until(() => guide.Txt_Tips!.text == Tapzolo.Game.Shell.BoardTutorial.DayBoxTipText && guide.obj_event!.activeInHierarchy, "level five's daily box tip");
        Assert.False(game.Board.bIsClick);
        // its finger shows on the box entry (it bobs a few pixels up and left of the entry's middle)
        Assert.True(guide.GuideTips!.activeInHierarchy);
        var entry = GuideTarget.CornersOf(BoardTutorial.DayBoxTarget);
        var fingertip = ((RectTransform)guide.GuideTips.transform).anchoredPosition;
        Assert.InRange(fingertip.X, entry[0].X, entry[3].X);
        Assert.InRange(fingertip.Y, entry[0].Y, entry[1].Y);
        var start = DayBoxServerView.Read(_server.Url, ProductId);
        Assert.Equal(0, start.if_first);
        // a tap on the box entry lands on the finger, which leads on as the step's tap area does
        game.Frames.TapAt(CanvasSpace.ToCanvas(GuideTarget.CentreOf(entry)));
        var panel = OpenedPanel(game);
        game.Until(() => guide.obj_event!.activeInHierarchy && guide.guideController!.target == panel.GuideTipsBg, "the tip over the advanced box");
        game.Frames.Tap(guide.obj_event!);

        // the guided opening: three prizes, no video, the tutorial done
        var prizes = Revealed(game, panel);
        Assert.Equal(3, prizes.Count);
        Assert.DoesNotContain(game.AdScreen.Played, p => p.Kind == AdKind.Reward);
        Assert.Equal(GuideStage.Norml, GuidePanel.Stage);
        Assert.Equal(1, AdData.Read().DayBoxGuideCount);
        var afterGuide = AssertServerPaid(start, prizes, commonUsed: 0, advancedUsed: 1);
        Collect(game, panel, afterGuide);

        // a common box: free, one prize
        var common = Open(game, panel, panel.btn_BoxClick!);
        Assert.Single(common);
        var afterCommon = AssertServerPaid(afterGuide, common, commonUsed: 1, advancedUsed: 0);
        Collect(game, panel, afterCommon);

        // an advanced box now needs its video
        var advanced = Open(game, panel, panel.btn_ShowBoxClick!);
        Assert.Single(game.AdScreen.Played, p => p.Kind == AdKind.Reward && p.AdId == new AdData().DayBoxShowAd);
        var afterVideo = AssertServerPaid(afterCommon, advanced, commonUsed: 0, advancedUsed: 1);
        Collect(game, panel, afterVideo);
        Assert.Equal("X" + afterVideo.advanced_times, panel.Txt_LuxuryCount!.text);

        // the operator cuts the day's common boxes: the panel still offers one, the server refuses it, nothing locks
        DayBoxServerView.SetCommonPerDay(_server.Url, 1);
        game.Frames.Tap(panel.btn_BoxClick!.gameObject);
        game.Until(() => World.Current.FindObjectsOfType<Label>().Any(l => l.isActiveAndEnabled && l.text == DayBoxTexts.NoneLeftTip), "the server's refusal tip");
        Assert.False(panel.obj_BoxAni!.activeSelf);
        Assert.Equal(afterVideo with { common_times = 0 }, DayBoxServerView.Read(_server.Url, ProductId));
        game.Frames.Tap(panel.btn_Exit!.gameObject);
        game.Until(() => !panel.gameObject.activeInHierarchy && game.Board.bIsClick, "the board to take taps again");
        Assert.True(game.PlayOutLevel() > 0);
    }

    /// <summary>Levels one to four the way a player takes them: the guided first claim, the floating packet's tip, then plain claims.</summary>
    private static void PlayToLevelFive(LevelLoopGame game)
    {
        for (var stage = 1; stage <= 4; stage++)
        {
            game.WaitForPlay(stage);
            Assert.True(game.PlayOutLevel() > 0);
            game.Until(() => game.RedPacketOpen && game.RedPacket!.transform.localScale.X >= 1f && game.RedPacket.Txt_Moneny!.text != "0元", "the level-end red packet");
            if (stage == 1) game.Frames.Tap(GuidePanel.Instance.obj_event!);
            else
            {
                game.Until(() => game.RedPacket!.btn_Next!.gameObject.activeInHierarchy, "the plain claim button");
                game.Frames.Tap(game.RedPacket!.btn_Next!.gameObject);
            }
            var next = stage + 1;
            game.Until(() => !game.RedPacketOpen && game.Player.Stage_num == next, $"stage {next}");
        }
    }

    private static DayBoxPanel OpenedPanel(LevelLoopGame game)
    {
        DayBoxPanel? panel = null;
        game.Until(() => (panel = PanelManager.Current?.FindPanel<DayBoxPanel>()) is { gameObject.activeInHierarchy: true } p
            && p.transform.localScale.X >= 1f && p.Txt_NormlCount!.text != "X0", "the daily box panel with its state");
        return panel!;
    }

    private static List<(int Type, double Amount)> Open(LevelLoopGame game, DayBoxPanel panel, Button box)
    {
        game.Frames.Tap(box.gameObject);
        return Revealed(game, panel);
    }

    /// <summary>Waits for every card to turn and reads the prizes the screen shows.</summary>
    private static List<(int Type, double Amount)> Revealed(LevelLoopGame game, DayBoxPanel panel)
    {
        game.Until(() => panel.bIsClick, "the prize cards to turn");
        Assert.All(panel.obj_Lottery, c => Assert.True(c.FaceUp));
        return panel.obj_Lottery.Select(c => (c.gameObject.name == DayBoxItemTemplates.PathOf(0) ? 0 : 1, c.reward)).ToList();
    }

    /// <summary>The server counted the box and holds what the cards showed: cash into the box's cash, coins into the coin balance.</summary>
    private DayBoxServerView.State AssertServerPaid(DayBoxServerView.State before, List<(int Type, double Amount)> prizes, int commonUsed, int advancedUsed)
    {
        var after = DayBoxServerView.Read(_server.Url, ProductId);
        Assert.Equal((before.common_times - commonUsed, before.advanced_times - advancedUsed), (after.common_times, after.advanced_times));
        Assert.Equal(before.reward + prizes.Where(p => p.Type != 0).Sum(p => (int)p.Amount), after.reward);
        Assert.Equal(Math.Round(before.user_reward + prizes.Where(p => p.Type == 0).Sum(p => p.Amount), 2), Math.Round(after.user_reward, 2));
        Assert.Equal(1, after.if_first);
        return after;
    }

    /// <summary>Taps the opened box and waits for the panel and the HUD to show the server's figures.</summary>
    private void Collect(LevelLoopGame game, DayBoxPanel panel, DayBoxServerView.State server)
    {
        game.Frames.Tap(panel.obj_BoxAni!);
        var balance = ((float)server.reward / server.withdraw_scale).ToString("0.000", CultureInfo.InvariantCulture);
        var stage = LevelLoopServerView.Read(_server.Url, ProductId);
        var money = stage.reward.ToString(CultureInfo.InvariantCulture) + "元";
        game.Until(() => !panel.obj_BoxAni!.activeSelf && panel.Txt_Withdraw!.text == balance && panel.Txt_NormlCount!.text == "X" + server.common_times
            && game.Hud.Txt_Moneny!.text == money, $"the panel to show {balance} and the HUD {money}");
        Assert.Equal(server.user_reward.ToString(CultureInfo.InvariantCulture), panel.Txt_RedCount!.text);
        Assert.True(panel.bIsExit);
    }
}
