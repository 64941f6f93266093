using System.Globalization;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Host;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// The lottery from a first launch against the real server: level two earns a chance, the HUD's cash-progress
/// button opens the wheel, a watched video draws, the wheel stops on the server's segment and the balances
/// follow the server; an unwatched video draws nothing, and a chance that ran out is refused without locking anything.
/// </summary>
public sealed class LotteryTests : IClassFixture<LotteryServer>
{
    private const string ProductId = "tapzolo";
    private readonly LotteryServer _server;

    public LotteryTests(LotteryServer server) => _server = server;

    [Fact]
    public void The_hud_button_opens_the_wheel_for_the_ready_chance_and_a_watched_video_wins_the_servers_prize()
    {
        const int drawId = 3;
        var economy = _server.SetLottery(drawId, validSeconds: 86400);
        var (kind, fen) = LotteryServer.Prize(economy, drawId);
        Assert.Equal(LotteryPrizes.Cash, kind);
        using var game = new LevelLoopGame(_server.Server);
        PassTheFirstTwoLevels(game);
        var before = LevelLoopServerView.Read(_server.Url, ProductId);

        // an early-closed video draws nothing: the wheel stays idle and the server unchanged
        var wheel = OpenWheelFromTheHud(game);
        Assert.Equal(2, wheel.nStage_num);
        game.AdScreen.Outcome = AdPlayOutcome.ClosedEarly;
        game.Frames.Tap(wheel.btn_Start!.gameObject);
        game.Until(() => game.AdScreen.Played.Count(p => p.AdId == new AdData().WithDrawLottery) == 1, "the early-closed video");
        game.Frames.UntilReal(() => false, TimeSpan.FromSeconds(1));
        Assert.False(wheel.bIsClick);
        Assert.True(wheel.btn_Start.interactable);
        Assert.Equal(before, LevelLoopServerView.Read(_server.Url, ProductId));

        // a watched one draws; the wheel spins and stops on the server's segment under the pointer
        game.AdScreen.Outcome = AdPlayOutcome.Completed;
        game.Frames.Tap(wheel.btn_Start.gameObject);
        game.Until(() => wheel.bIsClick, "the draw's answer to start the spin");
        Assert.False(wheel.btn_Exit!.interactable);
        game.Until(() => wheel.framesAnimation!.gameObject.activeSelf, "the wheel to stop", seconds: 20);
        Assert.Equal(LotteryWheel.FinalAngle(drawId) - 360f, wheel.RollPanel!.transform.localEulerAngles.Z, 3);
        Assert.Equal(drawId, wheel.rollID);
        Assert.Equal(LotteryPrizes.Faces[drawId - 1].Caption, CaptionUnderPointer(wheel));

        // the prize: the wheel closes, the server holds the amount, and the HUD shows the server's balance
        game.Until(() => !wheel.gameObject.activeInHierarchy, "the prize to show", seconds: 10);
        var after = LevelLoopServerView.Read(_server.Url, ProductId);
        Assert.Equal(fen / 100d, Math.Round(after.reward - before.reward, 2));
        Assert.Equal(fen / 100d, wheel.nreward);
        var money = after.reward.ToString(CultureInfo.InvariantCulture) + "元";
        game.Until(() => game.Hud.Txt_Moneny!.text == money, "the HUD to show the server's balance " + money);

        // the chance is used: the button shows how far the next one is and the board plays on
        game.Until(() => game.Player.NextStage_num >= game.Player.Stage_num, "the progress to move to the next chance");
        game.Frames.Tap(game.Hud.btn_Red!);
        Assert.False(wheel.gameObject.activeInHierarchy);
        game.Until(() => game.Board.bIsClick, "the board to take taps again");
        Assert.True(game.PlayOutLevel() > 0);
    }

    [Fact]
    public void A_chance_that_ran_out_is_refused_with_the_servers_reason_and_the_wheel_stays_free_to_close()
    {
        _server.SetLottery(drawId: 1, validSeconds: 20);
        using var game = new LevelLoopGame(_server.Server);
        PassTheFirstTwoLevels(game);
        var wheel = OpenWheelFromTheHud(game);
        var before = LevelLoopServerView.Read(_server.Url, ProductId);

        // the player waits past the chance's end before drawing
        game.Frames.UntilReal(() => false, TimeSpan.FromSeconds(21));
        game.AdScreen.Outcome = AdPlayOutcome.Completed;
        game.Frames.Tap(wheel.btn_Start!.gameObject);
        game.Until(() => TipsOnScreen().Any(l => l.text == "该抽奖机会已过期"), "the server's refusal on the HUD");
        Assert.False(wheel.bIsClick);
        Assert.True(wheel.btn_Exit!.interactable);
        Assert.Equal(before, LevelLoopServerView.Read(_server.Url, ProductId));

        game.Frames.Tap(wheel.btn_Exit.gameObject);
        Assert.False(wheel.gameObject.activeInHierarchy);
        game.Until(() => game.Board.bIsClick, "the board to take taps again");
    }

    /// <summary>Level one under the tutorial with its guided claim, level two after its floating-packet tip with the plain claim.</summary>
    private static void PassTheFirstTwoLevels(LevelLoopGame game)
    {
        game.WaitForPlay(1);
        Assert.True(game.PlayOutLevel() > 0);
        WaitForPacket(game);
        game.Frames.Seconds(3.5f);
        game.Frames.Tap(GuidePanel.Instance.obj_event!);
        game.Until(() => !game.RedPacketOpen && game.Player.Stage_num == 2, "level one's claim");

        game.WaitForPlay(2);
        Assert.True(game.PlayOutLevel() > 0);
        WaitForPacket(game);
        game.Until(() => game.RedPacket!.btn_Next!.gameObject.activeInHierarchy, "the plain claim button");
        game.Frames.Tap(game.RedPacket!.btn_Next!.gameObject);
        game.Until(() => game.Player.Stage_num == 3 && game.Player.NextStage_num == 2, "level two's chance to be ready on the HUD");
    }

    private static void WaitForPacket(LevelLoopGame game)
    {
        game.Until(() => game.RedPacketOpen && game.RedPacket!.Txt_Moneny!.text.EndsWith('元') && game.RedPacket.Txt_Moneny.text != "0元", "the level-end red packet");
        game.Until(() => game.RedPacket!.transform.localScale.X >= 1f, "the packet to finish scaling in");
    }

    private static LotteryPanel OpenWheelFromTheHud(LevelLoopGame game)
    {
        game.Until(() => game.Board.bIsClick && LevelLoopGame.Reachable(game.Hud.btn_Red!), "the HUD's cash-progress button to be free");
        game.Frames.Tap(game.Hud.btn_Red!);
        var wheel = PanelManager.Current?.FindPanel<LotteryPanel>();
        Assert.NotNull(wheel);
        Assert.True(wheel.gameObject.activeInHierarchy);
        Assert.False(game.Board.bIsClick, "the board waits while the wheel is up");
        return wheel;
    }

    private static string CaptionUnderPointer(LotteryPanel wheel)
    {
        var pointer = wheel.ResultUI!.transform.position;
        return wheel.RollPanel!.GetComponentsInChildren<Label>(true)
            .Where(l => l.gameObject.name.StartsWith("Txt_Segment_", StringComparison.Ordinal))
            .OrderBy(l => System.Numerics.Vector3.Distance(l.transform.position, pointer))
            .First().text;
    }

    private static List<Label> TipsOnScreen() =>
        World.Current.FindObjectsOfType<Label>().Where(l => l.transform.parent?.gameObject.name is "TxtTips" or "GoldTips" && !l.IsDestroyed).ToList();
}
