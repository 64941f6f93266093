using System.Globalization;
using System.Net.Http.Headers;
using System.Text.Json;
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Activities;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Host;
using Tapzolo.Tests.Shared;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// The collection wheel from a first launch, against the real server: opened from the HUD's chip button, spun
/// with the day's free draws after watched videos, each prize checked against what the server then holds, and
/// the refusals of a score draw without the score and of a free draw with none left.
/// </summary>
public sealed class GatherTests : IClassFixture<ServerProcess>
{
    private const string ProductId = "tapzolo";
    private readonly ServerProcess _server;

    public GatherTests(ServerProcess server) => _server = server;

    [Fact]
    public void The_free_draws_pay_what_the_server_drew_and_the_refusals_spend_nothing()
    {
        using var game = PastTheTutorialsLevels();
        var panel = OpenFromHud(game);
        var start = GatherServerView.Read(_server.Url, ProductId);
        Assert.Equal(3, start.draw_times);
        Assert.Equal("(3/3)", panel.Txt_Count!.text);

        // no score yet: the score draw says so, and neither a video nor a draw follows
        Assert.True(start.source < start.star_score);
        game.Frames.Tap(panel.btn_ScoreNotClick!.gameObject);
        Assert.True(Shows(GatherPanel.NotEnoughScoreText));
        game.Frames.UntilReal(() => false, TimeSpan.FromSeconds(0.5));
        Assert.Equal(start, GatherServerView.Read(_server.Url, ProductId));
        Assert.DoesNotContain(game.AdScreen.Played, p => p.AdId == new AdData().GatherScoreShowad);

        var before = start;
        for (var draw = 1; draw <= 3; draw++)
        {
            var stage = LevelLoopServerView.Read(_server.Url, ProductId);
            game.Frames.Tap(panel.btn_AdClick!.gameObject);
            game.Until(() => panel.rewadPanel!.gameObject.activeInHierarchy, $"free draw {draw} to stop on its prize");
            var after = GatherServerView.Read(_server.Url, ProductId);
            var afterStage = LevelLoopServerView.Read(_server.Url, ProductId);
            Assert.Equal(3 - draw, after.draw_times);
            AssertPrizeIsTheServers(panel, before, after, stage, afterStage);

            // the panel and the HUD reload what the server holds
            game.Until(() => panel.Txt_Count!.text == $"({after.draw_times}/3)", "the panel to show the draws left");
            var money = afterStage.reward.ToString(CultureInfo.InvariantCulture) + "元";
            game.Until(() => game.Hud.Txt_Moneny!.text == money && game.Hud.Txt_Golden!.text == afterStage.gloden.ToString(CultureInfo.InvariantCulture),
                "the HUD to show the server's balances");
            for (var j = 0; j < after.held.Length; j++)
                Assert.Equal($"{after.held[j]}/{after.limits[j]}", panel.GatherItems[j].Txt_Count!.text);
            game.Frames.Tap(panel.rewadPanel!.btn_Exit!.gameObject);
            before = after;
        }

        // the day's free draws are spent: the button says so and the server draws nothing more
        Assert.True(panel.obj_AdNot_Click!.activeInHierarchy);
        var videos = game.AdScreen.Played.Count;
        game.Frames.Tap(panel.btn_AdNotClick!.gameObject);
        Assert.True(Shows(GatherPanel.NoDrawsLeftText));
        game.Frames.UntilReal(() => false, TimeSpan.FromSeconds(0.5));
        Assert.Equal(videos, game.AdScreen.Played.Count);
        Assert.Equal(before, GatherServerView.Read(_server.Url, ProductId));
        Assert.Equal(3, AdData.Read().GatherLotteryCount);

        game.Frames.Tap(panel.btn_Exit!.gameObject);
        Assert.False(panel.gameObject.activeInHierarchy);
        // closed, the wheel leaves the board free to play
        game.Until(() => PanelManager.Current!.CheckIsCubeClick() && game.Board.bIsClick, "the board to take taps again");
        Assert.True(LevelLoopGame.Reachable(game.Board.Cubes[0, 0]!.gameObject));
    }

    /// <summary>A first launch played through level one and its guided claim, then level two's floating-packet tip: the HUD is free.</summary>
    private LevelLoopGame PastTheTutorialsLevels()
    {
        var game = new LevelLoopGame(_server);
        game.PassTheFirstLevel();
        return game;
    }

    private static bool Shows(string text) =>
        Engine.World.Current.FindObjectsOfType<Engine.UI.Label>().Any(l => l.gameObject.activeInHierarchy && l.text == text);

    private static GatherPanel OpenFromHud(LevelLoopGame game)
    {
        game.Frames.Tap(game.Hud.btn_Gather!);
        GatherPanel? panel = null;
        game.Until(() => (panel = PanelManager.Current?.FindPanel<GatherPanel>()) is { gameObject.activeInHierarchy: true } p
            && p.transform.localScale.X >= 1f && p.Txt_Count!.text.Length > 0, "the collection panel to open and fill");
        return panel!;
    }

    /// <summary>The dialog's prize is the one the server paid: a chip more (or a set exchanged), a voucher's cash, or ingots.</summary>
    private static void AssertPrizeIsTheServers(GatherPanel panel, GatherServerView.State before, GatherServerView.State after,
        LevelLoopServerView.Stage stage, LevelLoopServerView.Stage afterStage)
    {
        var dialog = panel.rewadPanel!;
        var cash = Math.Round(afterStage.reward - stage.reward, 2);
        var gold = afterStage.gloden - stage.gloden;
        if (panel.reward_type == GatherCatalogue.VoucherId)
        {
            Assert.Equal("恭喜获得" + panel.reward.ToString(CultureInfo.InvariantCulture) + "红包券", dialog.Txt_Tips!.text);
            Assert.Equal(panel.reward, cash, 2);
            Assert.Equal(before.held, after.held);
        }
        else if (panel.reward_type == GatherCatalogue.IngotId)
        {
            Assert.Equal("恭喜获得" + panel.reward.ToString(CultureInfo.InvariantCulture) + "元宝", dialog.Txt_Tips!.text);
            Assert.Equal((int)panel.reward, gold);
            Assert.Equal(before.held, after.held);
        }
        else
        {
            var row = Array.IndexOf(after.ids, panel.reward_type);
            Assert.True(row >= 0, "the chip is one of the server's rows");
            Assert.Equal(panel.reward_name + "碎片*1", dialog.Txt_Rewad!.text);
            Assert.Equal(before.held[row] + 1, panel.count);
            Assert.Equal($"{panel.count}/{after.limits[row]}", dialog.Txt_Count!.text);
            // a completed set is exchanged by the server at once: the row starts over and the set's cash is paid
            var exchanged = panel.count >= after.limits[row];
            Assert.Equal(exchanged ? panel.count - after.limits[row] : panel.count, after.held[row]);
            Assert.Equal(exchanged, cash > 0);
            Assert.Equal(0, gold);
        }
    }
}

/// <summary>The collection state as the server itself answers it, asked with the player's own login.</summary>
internal static class GatherServerView
{
    public sealed record State(int draw_times, int source, int star_score, int[] ids, int[] held, int[] limits)
    {
        public bool Equals(State? other) => other is not null && draw_times == other.draw_times && source == other.source
            && ids.SequenceEqual(other.ids) && held.SequenceEqual(other.held) && limits.SequenceEqual(other.limits);

        public override int GetHashCode() => HashCode.Combine(draw_times, source);
    }

    public static State Read(string serverUrl, string productId)
    {
        using var doc = PlayerRequests.Send(new HttpRequestMessage(HttpMethod.Get, serverUrl + "/elimination/collect"), productId);
        var d = doc.RootElement.GetProperty("data");
        var rows = d.GetProperty("collect_list").EnumerateArray().ToArray();
        return new State(d.GetProperty("draw_times").GetInt32(), d.GetProperty("source").GetInt32(), d.GetProperty("star_score").GetInt32(),
            rows.Select(r => r.GetProperty("id").GetInt32()).ToArray(),
            rows.Select(r => r.GetProperty("count").GetInt32()).ToArray(),
            rows.Select(r => r.GetProperty("limit_count").GetInt32()).ToArray());
    }
}
