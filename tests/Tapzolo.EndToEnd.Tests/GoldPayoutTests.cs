using System.Globalization;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Ads;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Host;
using Tapzolo.Tests.Shared;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// Gold payouts from a first launch against the real server: the player earns ingots on level one, binds
/// WeChat through the host's login, and pays out through the gold panel's buttons; the success panel's close
/// claims the ingot return that the return panel shows; the server's wallet, its records and the HUD are checked after. Each test has a server of its own, one of them with a failing wallet.
/// </summary>
public sealed class GoldPayoutTests
{
    private const string ProductId = "tapzolo";

    /// <summary>A tier every new player reaches: 100 ingots a yuan from 50 ingots and level 1.</summary>
    private const int Rate = 100;

    private static ServerProcess NewServer(params string[] extra) => ServerProcess.With(["--admin-token", GoldPayoutServerView.AdminToken, .. extra]);

    [Fact]
    public void A_payout_tapped_twice_pays_the_ingots_once_returns_a_share_and_shows_in_the_records()
    {
        using var server = NewServer();
        using var game = ReadyToPay(server);
        var before = LevelLoopServerView.Read(server.Url, ProductId);
        Assert.True(before.gloden >= 50, "level one earned ingots");
        var panel = OpenGoldPanel(game);
        var yuan = (before.gloden * 100 / Rate / 100m).ToString("0.00", CultureInfo.InvariantCulture);
        game.Until(() => panel.Txt_Moneny!.text == yuan + "元", "the panel to show the ingots' value " + yuan);

        // two quick taps, and one more as soon as the video has played while the payout is on its way: one video, one payout
        game.Frames.Tap(panel.WithDraw!.gameObject);
        game.Frames.Tap(panel.WithDraw.gameObject);
        game.Until(() => game.AdScreen.Played.Any(p => p.Kind == AdKind.Reward && p.AdId == new AdData().GoldWithdraw), "the payout's video");
        if (panel.gameObject.activeInHierarchy) game.Frames.Tap(panel.WithDraw.gameObject);
        game.Until(() => !panel.gameObject.activeInHierarchy, "the payout to close the gold panel");

        // the success panel shows the yuan paid; only its close claims the ingot return, which the return panel shows
        var success = PayoutSteps.Shown<WithDrawScedPanel>(game, s => s.bIsGold);
        Assert.Equal(yuan + "元", success.Txt_Moneny!.text);
        Assert.Equal(0, LevelLoopServerView.Read(server.Url, ProductId).gloden);
        // the HUD behind it shows the ingots spent
        game.Until(() => game.Hud.Txt_Golden!.text == "0", "the HUD to show the ingots spent behind the success panel");
        game.Frames.Tap(success.btn_Go!.gameObject);
        var returned = before.gloden * GoldPayoutServerView.ReturnPercent(server.Url) / 100;
        var back = PayoutSteps.Shown<WithDrawReturnPanel>(game, r => r.Txt_Moneny!.text != "");
        Assert.Equal("+" + returned.ToString(CultureInfo.InvariantCulture), back.Txt_Moneny!.text);
        game.Until(() => LevelLoopServerView.Read(server.Url, ProductId).gloden == returned, "the ingot return");
        game.Frames.Tap(back.btn_Get!.gameObject);
        game.Until(() => !back.gameObject.activeInHierarchy && game.Board.bIsClick, "the return panel to close and free the board");
        game.Until(() => game.Hud.Txt_Golden!.text == returned.ToString(CultureInfo.InvariantCulture), "the HUD to show the ingots left and returned");
        game.Frames.UntilReal(() => false, TimeSpan.FromSeconds(1));

        var after = LevelLoopServerView.Read(server.Url, ProductId);
        Assert.Equal(returned, after.gloden);
        Assert.Equal(before.reward, after.reward);
        var gold = Assert.Single(GoldPayoutServerView.Records(server.Url, ProductId));
        // the record writes the amount as the server does (1.4 for 1.40)
        Assert.Equal((decimal.Parse(yuan, CultureInfo.InvariantCulture), "success", 1), (decimal.Parse(gold.amount, CultureInfo.InvariantCulture), gold.status, gold.withdraw_type));
        Assert.Single(game.AdScreen.Played, p => p.Kind == AdKind.Reward && p.AdId == new AdData().GoldWithdraw);
        Assert.True(game.Board.bIsClick || PanelManager.CheckIsCubeClick(), "nothing is left locked");

        Assert.Equal([(gold.amount + "元", RecordItem.PaidText)], RecordRows(game));
    }

    [Fact]
    public void A_payout_the_wallet_refuses_changes_no_balance_says_so_and_lists_the_failed_payout()
    {
        using var server = NewServer("--Tapzolo:FailPayouts", "true");
        using var game = ReadyToPay(server);
        var before = LevelLoopServerView.Read(server.Url, ProductId);
        var panel = OpenGoldPanel(game);

        game.Frames.Tap(panel.WithDraw!.gameObject);
        game.Until(() => !panel.gameObject.activeInHierarchy, "the failed payout to close the gold panel");
        game.Until(() => TipShown(GoldPanel.FailTip), "the failure tip");
        game.Frames.UntilReal(() => false, TimeSpan.FromSeconds(1));

        var after = LevelLoopServerView.Read(server.Url, ProductId);
        Assert.Equal((before.gloden, before.reward), (after.gloden, after.reward));
        Assert.Equal(before.gloden.ToString(CultureInfo.InvariantCulture), game.Hud.Txt_Golden!.text);
        var failed = Assert.Single(GoldPayoutServerView.Records(server.Url, ProductId));
        Assert.Equal("fail_payment", failed.status);
        Assert.Equal([(failed.amount + "元", RecordItem.FailedText)], RecordRows(game));
    }

    /// <summary>A first launch through level one, with the cheap tier set and WeChat bound the way the host's login binds it.</summary>
    private static LevelLoopGame ReadyToPay(ServerProcess server)
    {
        GoldPayoutServerView.SetSingleTier(server.Url, exchangeId: 7, Rate, countLimit: 50, levelLimit: 1);
        var game = new LevelLoopGame(server);
        try
        {
            game.PassTheFirstLevel();
            game.BindWeChatOnTheHost();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Taps the HUD's ingot counter and waits for the gold panel with the server's tier.</summary>
    private static GoldPanel OpenGoldPanel(LevelLoopGame game)
    {
        var counter = World.Current.FindObjectsOfType<BtnLoadPanel>().Single(b => b.LoadPanelType == LoadPanelType.GoldWithDraw);
        game.Until(() => LevelLoopGame.Reachable(counter.gameObject), "the ingot counter to take a tap");
        game.Frames.Tap(counter.gameObject);
        GoldPanel? panel = null;
        game.Until(() => (panel = PanelManager.Current?.FindPanel<GoldPanel>()) is { gameObject.activeInHierarchy: true, id: 7 } && panel.transform.localScale.X >= 1f,
            "the gold panel with the server's tier");
        return panel!;
    }

    /// <summary>Opens the records from the gold panel and reads its rows once they have come.</summary>
    private static List<(string, string)> RecordRows(LevelLoopGame game)
    {
        var gold = OpenGoldPanel(game);
        game.Frames.Tap(gold.btn_Record!.gameObject);
        GoldRecordPanel? records = null;
        game.Until(() => (records = PanelManager.Current?.FindPanel<GoldRecordPanel>()) is { gameObject.activeInHierarchy: true, RowCount: > 0 }, "the gold records");
        return Enumerable.Range(0, records!.RowCount)
            .Select(i => records.Content!.GetChild(i).gameObject.GetComponent<RecordItem>()!)
            .Select(r => (r.Txt_Moneny!.text, r.Txt_Sur!.text)).ToList();
    }

    private static bool TipShown(string text) =>
        World.Current.FindObjectsOfType<Tapzolo.Engine.UI.Label>().Any(l => !l.IsDestroyed && l.transform.parent?.gameObject.name == "TxtTips" && l.text == text);
}
