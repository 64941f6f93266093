using System.Globalization;
using System.Text.Json.Nodes;
using Tapzolo.EndToEnd.Tests.Fixtures;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Activities;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Host;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>Shared steps of the payout-outcome tests: the first level, the WeChat binding by taps, the panels as a player sees them.</summary>
internal static class PayoutSteps
{
    public const string ProductId = "tapzolo";

    /// <summary>The level-reward economy that fills the pot to its limit with level one's milestone.</summary>
    public const string PotAtLevelOne = """
        {"withdraw_id": 9001, "withdraw_limit": 3, "milestones": [
          {"level_task_id": 1, "reward_stage": 1, "reward_level": 1, "money_counts": 3},
          {"level_task_id": 2, "reward_stage": 40, "reward_level": 9, "money_counts": 5}]}
        """;

    /// <summary>The open panel of that kind once its scale-in has ended, where a player would press it.</summary>
    public static T Shown<T>(LevelLoopGame game, Func<T, bool>? ready = null) where T : Component
    {
        T? panel = null;
        game.Until(() => (panel = PanelManager.Current?.FindPanel<T>()) is { gameObject.activeInHierarchy: true } p && p.transform.localScale.X >= 1f && (ready?.Invoke(p) ?? true),
            typeof(T).Name + " to open");
        game.Frames.Frame();
        return panel!;
    }

    /// <summary>A payout of a player without WeChat opens the binding panel: ticks the consent and logs in.</summary>
    public static void BindWeChat(LevelLoopGame game)
    {
        var wechat = Shown<WeChatPanel>(game);
        game.Frames.Tap(wechat.toggle!.gameObject);
        game.Frames.Tap(wechat.btn_Wechat!.gameObject);
        game.Until(() => SdkMain.Instance.IsWxLogined() && !wechat.gameObject.activeInHierarchy, "the WeChat binding");
    }

    /// <summary>The level-reward list from the bottom bar, with the level-one milestone claimed after its video: the pot holds 3 yuan.</summary>
    public static LevelRewadPanel FillThePot(LevelLoopGame game, string serverUrl)
    {
        var bar = World.Current.FindObjectOfType<BottomTool>() ?? throw new InvalidOperationException("no bottom bar");
        game.Until(() => bar.LevelRewadEntry!.activeInHierarchy, "the level-reward entry");
        game.Frames.Tap(bar.LevelRewadEntry!.transform.Find("LevelRewad")!.gameObject);
        var list = Shown<LevelRewadPanel>(game, l => l.LevelRewadItem.Any(r => r.gameObject.activeSelf && r.stage == LevelRewadItem.Claimable));
        game.Frames.Tap(list.LevelRewadItem.First(r => r.gameObject.activeSelf).btn_GetRewad!.gameObject);
        var packet = Shown<LevelRedPanel>(game);
        game.Frames.Tap(packet.btn_See!.gameObject);
        game.Until(() => list.Txt_Balance!.text == "￥3" && LevelLoopServerView.ReadLevelRewards(serverUrl, ProductId).pot == 3, "the pot to hold 3 yuan");
        Shown<LevelRewadPanel>(game);
        return list;
    }

    /// <summary>The records link of the success panel, and the rows of the cash list once they have come.</summary>
    public static List<(string, string)> CashRecordRows(LevelLoopGame game, WithDrawScedPanel success, int rows)
    {
        game.Frames.Tap(success.btn_Record!.gameObject);
        var list = Shown<WithDrawRecordPanel>(game, l => l.RowCount >= rows);
        var shown = Enumerable.Range(0, list.RowCount)
            .Select(i => list.Content!.GetChild(i).gameObject.GetComponent<RecordItem>()!)
            .Select(r => (r.Txt_Moneny!.text, r.Txt_Sur!.text)).ToList();
        game.Frames.Tap(list.transform.Find("Window")!.Find("btn_Exit")!.gameObject);
        game.Until(() => !list.gameObject.activeInHierarchy, "the records to close");
        return shown;
    }

    /// <summary>The success panel's button: it closes, and with nothing else open the board takes taps again.</summary>
    public static void CloseSuccess(LevelLoopGame game, WithDrawScedPanel success)
    {
        game.Frames.Tap(success.btn_Go!.gameObject);
        game.Until(() => !success.gameObject.activeInHierarchy && game.Board.bIsClick && PanelManager.CheckIsCubeClick(), "the success panel to close and free the board");
    }

    public static bool TipShown(string text) =>
        World.Current.FindObjectsOfType<Label>().Any(l => !l.IsDestroyed && l.transform.parent?.gameObject.name == "TxtTips" && l.text == text);
}

/// <summary>
/// The level-reward pot's payout from a first launch, through the screen against a server of its own (one
/// WeChat binds to one account): the binding, the video and the host's payout lead to the success panel with
/// the amount the server paid; the pot and the records change, and the success panel's records link lists them.
/// </summary>
public sealed class LevelPotPayoutTests(EconomyServerFixture economy) : IClassFixture<EconomyServerFixture>
{
    private string Url => economy.Server.Url;

    [Fact]
    public void The_full_pot_pays_out_by_taps_into_the_success_panel_and_the_cash_records()
    {
        economy.SetSection("level_rewards", PayoutSteps.PotAtLevelOne);
        using var game = new LevelLoopGame(economy.Server);
        game.PassTheFirstLevel();
        var before = LevelLoopServerView.Read(Url, PayoutSteps.ProductId);
        var list = PayoutSteps.FillThePot(game, Url);

        // no WeChat yet: the payout asks for the binding first and goes on into its video once bound
        game.Frames.Tap(list.btn_Draw!.gameObject);
        PayoutSteps.BindWeChat(game);

        var success = PayoutSteps.Shown<WithDrawScedPanel>(game, s => s.Txt_Moneny!.text != "");
        Assert.False(list.gameObject.activeInHierarchy);
        Assert.Equal(("3元", false), (success.Txt_Moneny!.text, success.bIsGold));
        Assert.Contains(game.AdScreen.Played, p => p.Kind == AdKind.Reward && p.AdId == new Tapzolo.Game.Ads.AdData().LevelWithdraw);
        Assert.Equal(0, LevelLoopServerView.ReadLevelRewards(Url, PayoutSteps.ProductId).pot);
        var paid = Assert.Single(GoldPayoutServerView.Records(Url, PayoutSteps.ProductId));
        Assert.Equal(("3", "success", 0), (paid.amount, paid.status, paid.withdraw_type));
        // the pot is not the cash balance
        Assert.Equal(before.reward, LevelLoopServerView.Read(Url, PayoutSteps.ProductId).reward);

        Assert.Equal([("3元", RecordItem.PaidText)], PayoutSteps.CashRecordRows(game, success, 1));
        Assert.True(success.gameObject.activeInHierarchy, "the records close back onto the success panel");
        PayoutSteps.CloseSuccess(game, success);
        Assert.True(game.PlayOutLevel() > 0);
    }
}

/// <summary>The daily box's coin payout from a first launch, through the screen against a server of its own, into the success panel and the cash records.</summary>
public sealed class DayBoxPayoutTests(EconomyServerFixture economy) : IClassFixture<EconomyServerFixture>
{
    private string Url => economy.Server.Url;

    [Fact]
    public void The_daily_box_coins_over_the_threshold_pay_out_by_taps_into_the_success_panel_and_the_cash_records()
    {
        // every common box gives 30 coins; 20 coins (2 yuan) are paid once more than 2 yuan is held
        economy.SetEconomy("daily_box", "withdraw_limit", 20);
        economy.SetEconomy("daily_box", "withdraw_scale", 10);
        economy.SetEconomy("daily_box", "common_prizes", JsonNode.Parse("""[{"reward_type": 1, "min": 30, "max": 30, "weight": 1}]""")!);
        using var game = new LevelLoopGame(economy.Server);
        game.PassTheFirstLevel();

        var entry = World.Current.FindObjectsOfType<BtnLoadPanel>().Single(b => b.LoadPanelType == LoadPanelType.DayBoxPanel && b.gameObject.activeInHierarchy);
        game.Until(() => LevelLoopGame.Reachable(entry.gameObject), "the daily box entry to take a tap");
        game.Frames.Tap(entry.gameObject);
        var box = PayoutSteps.Shown<DayBoxPanel>(game, p => p.Txt_NormlCount!.text != "X0");
        game.Frames.Tap(box.btn_BoxClick!.gameObject);
        game.Until(() => box.bIsClick, "the prize card to turn");
        game.Frames.Tap(box.obj_BoxAni!);
        game.Until(() => box.Txt_Withdraw!.text == "3.000", "the panel to hold 3 yuan of coins");
        var coins = DayBoxServerView.Read(Url, PayoutSteps.ProductId).reward;
        Assert.Equal(30, coins);

        // the binding goes on into the payout's video by itself
        game.Frames.Tap(box.btn_Draw!.gameObject);
        PayoutSteps.BindWeChat(game);

        var success = PayoutSteps.Shown<WithDrawScedPanel>(game, s => s.Txt_Moneny!.text != "");
        Assert.False(box.gameObject.activeInHierarchy);
        Assert.Equal(("2元", false), (success.Txt_Moneny!.text, success.bIsGold));
        Assert.Equal(10, DayBoxServerView.Read(Url, PayoutSteps.ProductId).reward);
        var paid = Assert.Single(GoldPayoutServerView.Records(Url, PayoutSteps.ProductId));
        Assert.Equal(("2", "success", 0), (paid.amount, paid.status, paid.withdraw_type));

        Assert.Equal([("2元", RecordItem.PaidText)], PayoutSteps.CashRecordRows(game, success, 1));
        PayoutSteps.CloseSuccess(game, success);
        Assert.True(game.PlayOutLevel() > 0);
    }
}

/// <summary>A pot payout the simulated wallet refuses: the failure tip, the list closed, nothing paid and the board free; the server lists the payout as failed.</summary>
public sealed class FailedPayoutOutcomeTests(FailingWalletServerFixture economy) : IClassFixture<FailingWalletServerFixture>
{
    private string Url => economy.Server.Url;

    [Fact]
    public void A_pot_payout_the_wallet_refuses_keeps_the_pot_shows_no_success_and_is_recorded_as_failed()
    {
        economy.SetSection("level_rewards", PayoutSteps.PotAtLevelOne);
        using var game = new LevelLoopGame(economy.Server);
        game.PassTheFirstLevel();
        var list = PayoutSteps.FillThePot(game, Url);
        // the binding goes on into the payout's video by itself; with this short test video the binding's own tip may
        // still fly when the failure comes (one tip shows at a time), so the failure is read from the game's log
        using var lines = new LogLines();
        game.Frames.Tap(list.btn_Draw!.gameObject);
        PayoutSteps.BindWeChat(game);
        game.Until(() => lines.Contains(LevelRewadPanel.FailTip), "the failure");
        game.Until(() => !list.gameObject.activeInHierarchy && game.Board.bIsClick, "the list to close and free the board");
        game.Frames.UntilReal(() => false, TimeSpan.FromSeconds(1));

        Assert.False(PanelManager.Current?.FindPanel<WithDrawScedPanel>() is { gameObject.activeInHierarchy: true });
        Assert.Equal(3, LevelLoopServerView.ReadLevelRewards(Url, PayoutSteps.ProductId).pot);
        var failed = Assert.Single(GoldPayoutServerView.Records(Url, PayoutSteps.ProductId));
        Assert.Equal(("fail_payment", 0), (failed.status, failed.withdraw_type));
        Assert.True(game.PlayOutLevel() > 0);
    }
}
