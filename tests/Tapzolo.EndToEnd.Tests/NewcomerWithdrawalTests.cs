using System.Globalization;
using Tapzolo.App.Autoplay;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Ads;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Host;
using Tapzolo.Tests.Shared;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// The newcomer withdrawal from a first launch against the real server: the screen bot plays levels one to five
/// (with their tutorial steps); at level six the reels roll up the newcomer amount, the payout panel follows, the
/// player binds WeChat through the WeChat panel by taps and watches the video, and the server pays the newcomer
/// tier once. A wallet that fails the payout changes nothing and leaves the board free.
/// </summary>
public sealed class NewcomerWithdrawalTests
{
    private const string ProductId = "tapzolo";
    private const int NewcomerTier = 1;

    [Fact]
    public void At_level_six_the_reels_lead_to_the_payout_the_wechat_binding_and_the_video_and_the_server_pays_the_newcomer_tier_once()
    {
        using var server = new ServerProcess();
        using var game = new LevelLoopGame(server);
        using var lines = new LogLines();
        var before = PlayToLevelSix(game);

        var reels = TheReels(game);
        Assert.Equal([0, 3, 0], reels.Lotteries.Select(r => r.nMoneny));
        game.Until(() => reels.Lotteries.All(r => r.CentreDigit == r.nMoneny && r.isStopUpdatePos), "the reels to stop on 0.30");
        Assert.Equal(1, AdData.Read().nDrawClickCount);
        var tips = PayoutPanel(game);
        Assert.Equal("0.3元", tips.Txt_Moneny!.text);

        // not bound yet: the button leads through the WeChat panel, whose login goes on into the video by itself
        PayThroughWeChatPanel(game, tips);
        game.Until(() => game.AdScreen.Played.Any(p => p.Kind == AdKind.Reward && p.AdId == new AdData().RedWithdraw), "the payout's video");
        game.Until(() => lines.Contains("微信提现成功") || lines.Contains(CashWithdrawal.FailTip), "the host's answer to the payout");
        Assert.False(lines.Contains(CashWithdrawal.FailTip));

        var after = LevelLoopServerView.Read(server.Url, ProductId);
        Assert.Equal(Math.Round(before.reward - 0.3, 2), Math.Round(after.reward, 2));
        var record = Assert.Single(GoldPayoutServerView.Records(server.Url, ProductId));
        Assert.Equal(("0.3", "success", 0), (record.amount, record.status, record.withdraw_type));
        Assert.Equal(0, NewcomerRemaining(server));
        var money = after.reward.ToString(CultureInfo.InvariantCulture) + "元";
        game.Until(() => game.Hud.Txt_Moneny!.text == money, "the HUD to show the balance after the payout " + money);

        // the board is the player's again, and the step never comes back
        CloseSuccessPanel(game);
        game.Until(() => game.Board.bIsClick, "the board to take taps after the payout");
        Assert.True(game.PlayOutLevel() > 0);
        ClaimPlainly(game, 7);
        game.WaitForPlay(7);
        game.Frames.UntilReal(() => false, TimeSpan.FromSeconds(1));
        Assert.False(reels.gameObject.activeInHierarchy);
        Assert.Equal(GuideStage.Norml, GuidePanel.Stage);
        Assert.Single(GoldPayoutServerView.Records(server.Url, ProductId));
        Assert.True(game.Board.bIsClick);
    }

    [Fact]
    public void A_payout_the_wallet_fails_changes_no_balance_says_so_and_leaves_the_board_free()
    {
        using var server = ServerProcess.With("--Tapzolo:FailPayouts", "true");
        using var game = new LevelLoopGame(server);
        using var lines = new LogLines();
        var before = PlayToLevelSix(game);
        TheReels(game);
        var tips = PayoutPanel(game);
        PayThroughWeChatPanel(game, tips);
        game.Until(() => lines.Contains(CashWithdrawal.FailTip), "the failure");
        game.Frames.UntilReal(() => false, TimeSpan.FromSeconds(1));

        var after = LevelLoopServerView.Read(server.Url, ProductId);
        Assert.Equal(before.reward, after.reward);
        Assert.Equal("fail_payment", Assert.Single(GoldPayoutServerView.Records(server.Url, ProductId)).status);
        Assert.Equal(1, NewcomerRemaining(server));
        Assert.False(tips.gameObject.activeInHierarchy);
        game.Until(() => game.Board.bIsClick, "the board to take taps after the failure");
        Assert.True(game.PlayOutLevel() > 0);
    }

    /// <summary>The screen bot plays levels one to five as a player would; it stops as level six shows.</summary>
    private static LevelLoopServerView.Stage PlayToLevelSix(LevelLoopGame game)
    {
        var bot = PlayerBot.Start();
        string? stuck = null;
        bot.Stuck += report => stuck = report;
        bot.LevelReached += level =>
        {
            if (level >= 6) GameObject.Destroy(bot.gameObject);
        };
        game.Until(() => stuck != null || bot.IsDestroyed || Tapzolo.Game.Backend.PlayerManger.Instance?.Stage_num >= 6, "the bot to reach level six", seconds: 240);
        Assert.True(stuck == null, stuck);
        game.Until(() => bot.IsDestroyed, "the bot to stop at level six");
        return LevelLoopServerView.Read(game.Server.Url, ProductId);
    }

    private static GuideWithdrawPanel TheReels(LevelLoopGame game)
    {
        GuideWithdrawPanel? panel = null;
        game.Until(() => (panel = PanelManager.Current?.FindPanel<GuideWithdrawPanel>()) is { gameObject.activeInHierarchy: true } p && p.Lotteries.Count > 0,
            "level six's newcomer reels");
        Assert.False(game.Board.bIsClick);
        return panel!;
    }

    private static WeChatDrawTipsPanel PayoutPanel(LevelLoopGame game)
    {
        WeChatDrawTipsPanel? panel = null;
        game.Until(() => (panel = PanelManager.Current?.FindPanel<WeChatDrawTipsPanel>()) is { gameObject.activeInHierarchy: true } p
            && p.transform.localScale.X >= 1f && LevelLoopGame.Reachable(p.btn_WecchatLogin!.gameObject), "the WeChat payout panel");
        return panel!;
    }

    /// <summary>The payout button, not bound yet: it leads through the WeChat panel, whose login goes on into the video by itself.</summary>
    private static void PayThroughWeChatPanel(LevelLoopGame game, WeChatDrawTipsPanel tips)
    {
        game.Frames.Tap(tips.btn_WecchatLogin!.gameObject);
        WeChatPanel? wechat = null;
        game.Until(() => (wechat = PanelManager.Current?.FindPanel<WeChatPanel>()) is { gameObject.activeInHierarchy: true } w && w.transform.localScale.X >= 1f, "the WeChat panel");
        game.Frames.Tap(wechat!.toggle!.gameObject);
        game.Frames.Tap(wechat.btn_Wechat!.gameObject);
    }

    /// <summary>The success panel shows the amount paid and is closed by its own button.</summary>
    private static void CloseSuccessPanel(LevelLoopGame game)
    {
        WithDrawScedPanel? panel = null;
        game.Until(() => (panel = PanelManager.Current?.FindPanel<WithDrawScedPanel>()) is { gameObject.activeInHierarchy: true }, "the success panel");
        Assert.Equal("0.3元", panel!.Txt_Moneny!.text);
        game.Until(() => LevelLoopGame.Reachable(panel.btn_Go!.gameObject), "the success panel's button");
        game.Frames.Tap(panel.btn_Go!.gameObject);
    }

    private static void ClaimPlainly(LevelLoopGame game, int nextStage)
    {
        game.Until(() => game.RedPacketOpen && game.RedPacket!.transform.localScale.X >= 1f && game.RedPacket.btn_Next!.gameObject.activeInHierarchy, "the level-end packet's plain claim");
        game.Frames.Tap(game.RedPacket!.btn_Next!.gameObject);
        game.Until(() => !game.RedPacketOpen && game.Player.Stage_num == nextStage, $"stage {nextStage}");
    }

    /// <summary>What the server says is left of the newcomer tier.</summary>
    private static int NewcomerRemaining(ServerProcess server)
    {
        using var doc = PlayerRequests.Send(new HttpRequestMessage(HttpMethod.Get, server.Url + "/elimination/withdraw_list/v2_withdraw_list"), ProductId);
        return doc.RootElement.GetProperty("data").GetProperty("list").EnumerateArray()
            .Single(t => t.GetProperty("money_id").GetInt32() == NewcomerTier).GetProperty("remain_times").GetInt32();
    }
}
