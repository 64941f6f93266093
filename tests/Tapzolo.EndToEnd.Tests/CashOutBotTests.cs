using System.Text.Json;
using System.Text.Json.Nodes;
using Tapzolo.App.Autoplay;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.EndToEnd.Tests.Fixtures;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// The screen bot from a fresh install takes the money out as a player would: the newcomer withdrawal the tutorial
/// leads to (binding WeChat on the way), the level-reward pot once it reaches its limit, and the ingots' value at the
/// gold exchange — every payout through its video and the host, and paid by the server once.
/// </summary>
public sealed class CashOutBotTests : IClassFixture<EconomyServerFixture>
{
    private const string ProductId = "tapzolo";
    private readonly EconomyServerFixture _fixture;

    public CashOutBotTests(EconomyServerFixture fixture) => _fixture = fixture;

    [Fact]
    public void A_new_player_bot_binds_wechat_and_takes_the_newcomer_withdrawal_the_level_pot_and_a_gold_payout()
    {
        // a pot that one milestone fills and an exchange open to a few levels' ingots, so a short run reaches both
        _fixture.SetEconomy("level_rewards", "withdraw_limit", 1);
        _fixture.SetEconomy("level_rewards", "milestones", new JsonArray(
            new JsonObject { ["level_task_id"] = 1, ["reward_stage"] = 3, ["reward_level"] = 1, ["money_counts"] = 1 }));
        _fixture.SetEconomy("golden", "tiers", new JsonArray(
            new JsonObject { ["exchange_id"] = 1, ["level_id"] = 1, ["gold_exchange"] = 10000, ["gold_count_limit"] = 100, ["gold_level_limit"] = 1 }));
        var server = _fixture.Server;
        using var game = new LevelLoopGame(server);
        var bot = PlayerBot.Start();
        bot.ClaimWithVideo = level => level % 3 == 0;
        bot.Errands.CheckLevelRewards = level => level == 5;
        bot.Errands.CheckGold = level => level == 8;
        var errands = new List<string>();
        bot.Errands.Started += (errand, level) => errands.Add(errand + "@" + level);
        string? stuck = null;
        // where it got stuck, with whether the board took taps then and whether the HUD's mask was up
        bot.Stuck += report => stuck = report + $"; board takes taps {game.Board.bIsClick}, HUD mask {Tapzolo.Game.Shell.UITool.Instance?.Mask?.activeSelf}";

        const int levels = 9;
        game.Until(() => stuck != null || PlayerManger.Instance?.Stage_num > levels, $"{levels} levels passed by the bot", seconds: 400);
        Assert.True(stuck == null, stuck);
        game.Until(() => stuck != null || !game.PanelOpen, "the last payout's panels to close", seconds: 60);
        Assert.True(stuck == null, stuck);

        var records = GoldPayoutServerView.Records(server.Url, ProductId);
        var paid = records.Where(r => r.status == "success").ToList();
        var what = "payouts " + string.Join(", ", records.Select(r => $"{r.withdraw_type}:{r.amount}:{r.status}"))
                   + "; errands " + string.Join(", ", errands) + "; ads " + string.Join(", ", game.AdScreen.Played.Select(p => p.AdId));
        // the pot as a whole; the ingots' value; the newcomer tier, once
        Assert.True(LevelLoopServerView.ReadLevelRewards(server.Url, ProductId).pot == 0, what);
        Assert.True(paid.Any(r => r.withdraw_type == 0 && r.amount == "1"), what);
        Assert.True(paid.Count(r => r.withdraw_type == 1) == 1, what);
        var newcomer = Tier(server.Url, 0);
        Assert.Equal(0, newcomer.GetProperty("remain_times").GetInt32());
        Assert.True(paid.Count(r => r.withdraw_type == 0 && r.amount == Yuan(newcomer.GetProperty("reward").GetDouble())) == 1, what);
        Assert.True(paid.Count == 3, what);
        Assert.True(SdkMain.Instance.IsWxLogined(), "WeChat was never bound");
        // every payout was preceded by its video
        var ids = new AdData();
        Assert.Equal(2, game.AdScreen.Played.Count(p => p.AdId == ids.RedWithdraw || p.AdId == ids.LevelWithdraw));
        Assert.Equal(1, game.AdScreen.Played.Count(p => p.AdId == ids.GoldWithdraw));
    }

    private static JsonElement Tier(string serverUrl, int index)
    {
        using var doc = PlayerRequests.Send(new HttpRequestMessage(HttpMethod.Get, serverUrl + BackendPaths.WithdrawList), ProductId);
        return doc.RootElement.GetProperty("data").GetProperty("list")[index].Clone();
    }

    private static string Yuan(double amount) => amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
