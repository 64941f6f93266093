using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Host;
using Tapzolo.Tests.Shared;
using static Tapzolo.EndToEnd.Tests.WithdrawServerView;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// Cash withdrawals from a first launch against the real server: the player passes level one, binds WeChat
/// through the host's login and opens the withdraw panel from the HUD's cash button. The newcomer amount is
/// paid through the panel's button; then, for every rule row, the client's verdict on the first amount option
/// is held against what the server does when asked to pay it.
/// </summary>
public sealed class WithdrawPanelTests
{
    private const string ProductId = "tapzolo";

    private static readonly Tier Newcomer = new(1, 30, level_complete: 1);

    private static ServerProcess NewServer(params string[] extra) => ServerProcess.With(["--admin-token", GoldPayoutServerView.AdminToken, .. extra]);

    [Fact]
    public void The_newcomer_amount_tapped_twice_pays_once_and_the_client_and_server_agree_on_every_rule_row()
    {
        using var server = NewServer();
        using var game = ReadyToWithdraw(server, new Tier(2, 20, level_complete: 10));
        var before = LevelLoopServerView.Read(server.Url, ProductId);
        Assert.True(before.reward >= 1, "level one paid enough for several payouts");

        // a newcomer amount short only of the level: its rule check passes, the server refuses "等级不足"
        SetTiers(server.Url, Newcomer with { user_level = 2 }, new Tier(2, 20, level_complete: 10));
        var panel = OpenPanel(game, null);
        Assert.True(panel.GuideTips!.activeSelf);
        var refused = Pay(server.Url, ProductId, 1);
        Assert.Equal((false, false, "等级不足"), (panel.bIsDraw, refused.Paid, refused.Message));
        game.Frames.Tap(panel.btn_WithDraw!.gameObject);
        game.Until(() => TipShown(refused.Message), "the client's refusal");
        Assert.DoesNotContain(game.AdScreen.Played, p => p.Kind == AdKind.Reward);

        SetTiers(server.Url, Newcomer, new Tier(2, 20, level_complete: 10));
        Close(game, panel);
        panel = OpenPanel(game, panel.withDrawToggles[0].withDrawItem);
        Assert.False(game.Board.bIsClick, "the board is locked under the panel");
        var first = panel.withDrawToggles[0];
        Assert.Equal("0.3元", first.Txt_Moneny!.text);
        Assert.True(panel.GuideTips!.activeSelf);
        Assert.True(panel.bIsDraw);

        // two quick taps, and one more once the video has played: one video, one payout
        game.Frames.Tap(panel.btn_WithDraw!.gameObject);
        game.Frames.Tap(panel.btn_WithDraw.gameObject);
        game.Until(() => game.AdScreen.Played.Any(p => p.Kind == AdKind.Reward && p.AdId == new AdData().RedWithdraw), "the payout's video");
        if (panel.gameObject.activeInHierarchy) game.Frames.Tap(panel.btn_WithDraw.gameObject);
        game.Until(() => !panel.gameObject.activeInHierarchy, "the payout to close the withdraw panel");
        game.Until(() => LevelLoopServerView.Read(server.Url, ProductId).reward < before.reward, "the payout on the server");
        game.Frames.UntilReal(() => false, TimeSpan.FromSeconds(1));

        var after = LevelLoopServerView.Read(server.Url, ProductId);
        Assert.Equal(Math.Round(before.reward - 0.3, 2), Math.Round(after.reward, 2));
        Assert.Equal(0, List(server.Url, ProductId)[0].remain_times);
        var paid = Assert.Single(GoldPayoutServerView.Records(server.Url, ProductId));
        Assert.Equal(("0.3", "success", 0), (paid.amount, paid.status, paid.withdraw_type));
        Assert.Single(game.AdScreen.Played, p => p.Kind == AdKind.Reward && p.AdId == new AdData().RedWithdraw);
        // the success panel shows what was paid and holds the board until its button is pressed
        WithDrawScedPanel? success = null;
        game.Until(() => (success = PanelManager.Current?.FindPanel<WithDrawScedPanel>()) is { gameObject.activeInHierarchy: true }, "the success panel");
        Assert.Equal("0.3元", success!.Txt_Moneny!.text);
        Assert.False(game.Board.bIsClick);
        game.Until(() => LevelLoopGame.Reachable(success.btn_Go!.gameObject), "the success panel's button");
        game.Frames.Tap(success.btn_Go!.gameObject);
        game.Until(() => game.Board.bIsClick, "the board to take taps again");
        game.Until(() => game.Hud.Txt_Moneny!.text.Contains(after.reward.ToString(System.Globalization.CultureInfo.InvariantCulture)), "the HUD to show the balance left");

        // the newcomer amount is taken: the first option is amount 2 on its own terms, row by row
        (string Row, Tier Tier)[] rows =
        [
            ("balance short", new Tier(2, 100000)),
            ("total stages short", new Tier(2, 20, level_complete: 10)),
            ("login days short, today's stages met", new Tier(2, 20, login_days: 2)),
            ("today's stages short", new Tier(2, 20, redeem_level_pass: 5)),
            ("only the level short", new Tier(2, 20, user_level: 50)),
            ("all met, one of two left", new Tier(2, 20, times: 2)),
            // the payout above used the only withdrawal of a tier of one
            ("none left", new Tier(2, 20, times: 1)),
            // a tier of three with an hour's cooldown after the payout above
            ("cooldown running", new Tier(2, 20, times: 3, cooldown_seconds: 3600)),
        ];
        var verdicts = new List<(string, bool, bool)>();
        foreach (var (row, tier) in rows)
        {
            SetTiers(server.Url, Newcomer, tier);
            Close(game, panel);
            panel = OpenPanel(game, panel.withDrawToggles[0].withDrawItem);
            Assert.False(panel.GuideTips!.activeSelf);
            var clientPays = panel.bIsDraw && panel.nDrawCd <= 0;
            if (!clientPays)
            {
                // what the tap says is what the server says when it refuses
                game.Until(() => TipCount() == 0, "the tips of the row before to fade");
                game.Frames.Tap(panel.btn_WithDraw!.gameObject);
                game.Until(() => TipCount() > 0, "the refusal's tip on " + row);
            }
            var answer = Pay(server.Url, ProductId, 2);
            if (!clientPays) Assert.True(TipShown(answer.Message), $"{row}: the client said something else than the server's \"{answer.Message}\"");
            verdicts.Add((row, clientPays, answer.Paid));
        }
        Assert.All(verdicts, v => Assert.True(v.Item2 == v.Item3, $"{v.Item1}: client {(v.Item2 ? "pays" : "refuses")}, server {(v.Item3 ? "pays" : "refuses")}"));
        Assert.Equal([false, false, false, false, false, true, false, false], verdicts.Select(v => v.Item3));
        Assert.Equal(0, game.AdScreen.Played.Count(p => p.Kind == AdKind.Reward && p.AdId == new AdData().RedWithdraw) - 1);
    }

    [Fact]
    public void A_payout_the_wallet_refuses_changes_no_balance_and_says_so()
    {
        using var server = NewServer("--Tapzolo:FailPayouts", "true");
        using var game = ReadyToWithdraw(server, new Tier(2, 20));
        var before = LevelLoopServerView.Read(server.Url, ProductId);
        var panel = OpenPanel(game, null);

        game.Frames.Tap(panel.btn_WithDraw!.gameObject);
        game.Until(() => !panel.gameObject.activeInHierarchy, "the failed payout to close the withdraw panel");
        game.Until(() => TipShown(CashWithdrawal.FailTip), "the failure tip");
        game.Frames.UntilReal(() => false, TimeSpan.FromSeconds(1));

        Assert.Equal(before.reward, LevelLoopServerView.Read(server.Url, ProductId).reward);
        Assert.Equal(1, List(server.Url, ProductId)[0].remain_times);
        Assert.Equal("fail_payment", Assert.Single(GoldPayoutServerView.Records(server.Url, ProductId)).status);
        game.Until(() => game.Board.bIsClick, "the board to take taps again");
    }

    /// <summary>A first launch through level one with the newcomer amount and <paramref name="option"/> set, and WeChat bound the way the host's login binds it.</summary>
    private static LevelLoopGame ReadyToWithdraw(ServerProcess server, Tier option)
    {
        SetStageCash(server.Url, 100);
        // one pass leaves the player at level 1, so a newcomer amount can ask for level 2
        SetLevels(server.Url, 0, 2, 3, 6, 10, 15, 21, 28, 36, 45);
        SetTiers(server.Url, Newcomer, option);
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

    /// <summary>Taps the HUD's cash button and waits for the panel with a fresh list (not <paramref name="shownBefore"/>).</summary>
    private static WithDrawPanel OpenPanel(LevelLoopGame game, WithDrawItem? shownBefore)
    {
        var cash = World.Current.FindObjectsOfType<BtnLoadPanel>().Single(b => b.LoadPanelType == LoadPanelType.WithDraw);
        game.Until(() => LevelLoopGame.Reachable(cash.gameObject), "the cash button to take a tap");
        game.Frames.Tap(cash.gameObject);
        WithDrawPanel? panel = null;
        game.Until(() => (panel = PanelManager.Current?.FindPanel<WithDrawPanel>()) is { gameObject.activeInHierarchy: true } p
            && p.transform.localScale.X >= 1f && p.withDrawToggles[0].withDrawItem is { } item && !ReferenceEquals(item, shownBefore), "the withdraw panel with the server's list");
        return panel!;
    }

    private static void Close(LevelLoopGame game, WithDrawPanel panel)
    {
        if (!panel.gameObject.activeInHierarchy) return;
        game.Frames.Tap(panel.btn_Exit!.gameObject);
        game.Until(() => !panel.gameObject.activeInHierarchy && game.Board.bIsClick, "the panel to close and the board to take taps");
    }

    private static IEnumerable<Tapzolo.Engine.UI.Label> TipLabels() =>
        World.Current.FindObjectsOfType<Tapzolo.Engine.UI.Label>().Where(l => !l.IsDestroyed && l.transform.parent?.gameObject.name == "TxtTips");

    private static int TipCount() => TipLabels().Count();

    private static bool TipShown(string text) => TipLabels().Any(l => l.text == text);
}
