using System.Globalization;
using System.Text.Json.Nodes;
using Tapzolo.App.Autoplay;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Art;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.EndToEnd.Tests.Fixtures;
using Tapzolo.Host;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// The tasks from a first launch against the real server: the level task set a newcomer sees, claimed plainly and
/// doubled with a video; the daily set once the server switches, paid only after a watched video; and the HUD
/// button's dot following the server's list. Levels are passed by the player bot, taps land on the screen.
/// </summary>
public sealed class TaskLoopTests : IClassFixture<EconomyServerFixture>
{
    private const string ProductId = "tapzolo";
    private readonly EconomyServerFixture _fixture;

    public TaskLoopTests(EconomyServerFixture fixture) => _fixture = fixture;

    private string Url => _fixture.Server.Url;

    [Fact]
    public void A_newcomer_claims_a_level_task_plainly_and_the_next_doubled_by_a_video_with_balance_and_dot_as_the_server_says()
    {
        _fixture.SetEconomy("tasks", "stage_tasks_until_passes", 30);
        using var game = new LevelLoopGame(_fixture.Server);
        PassLevelsWithTheBot(game, passes: 6);

        // past the tutorial steps of stages 5 and 6, which mask the HUD: tasks 1 (3 levels) and 2 (5 levels) are ready on the server, and the HUD's button says so
        var list = TaskServerView.Read(Url, ProductId);
        Assert.True(list.is_new_task);
        Assert.Equal((1, 1), (list.Status(1), list.Status(2)));
        game.Until(() => game.Hud.TaskButton!.img_Red!.activeSelf, "the task button's dot");

        var panel = OpenTasks(game);
        Assert.Equal(ArtNames.TitlePass, panel.image!.sprite!.Name);
        var row = panel.taskItems[0]!;
        Assert.Equal((1, "领取", "3/3"), (row.nId, row.btn_Label!.text, row.Level!.text));

        // plainly: the amount the row shows, once
        var before = LevelLoopServerView.Read(Url, ProductId).reward;
        game.Frames.Tap(row.btn_Get!.gameObject);
        var sub = panel.taskRedGetPanel!;
        Assert.True(sub.gameObject.activeInHierarchy);
        Assert.Equal("0.1元", sub.Txt_Moneny!.text);
        Assert.False(sub.btn_Go!.gameObject.activeSelf, "the plain claim waits three seconds");
        game.Until(() => sub.btn_Go.gameObject.activeSelf, "the plain claim button", seconds: 5);
        game.Frames.Tap(sub.btn_Go.gameObject);
        var plain = AfterClaim(game, before);
        Assert.Equal(0.1, plain - before, 3);
        Assert.Equal(2, TaskServerView.Read(Url, ProductId).Status(1));

        // doubled: the claimed task is gone from the list, the next one takes the first row and pays twice with a video
        panel = OpenTasks(game, firstId: 2);
        row = panel.taskItems[0]!;
        var videos = game.AdScreen.Played.Count(p => p.Kind == AdKind.Reward);
        game.Frames.Tap(row.btn_Get!.gameObject);
        game.Frames.Tap(sub.btn_See!.gameObject);
        game.Until(() => game.AdScreen.Played.Count(p => p.Kind == AdKind.Reward) == videos + 1, "the doubling video");
        Assert.Equal(new AdData().TaskGet, game.AdScreen.Played[^1].AdId);
        var doubled = AfterClaim(game, plain);
        Assert.Equal(0.3, doubled - plain, 3);
        list = TaskServerView.Read(Url, ProductId);
        Assert.Equal(2, list.Status(2));
        game.Until(() => game.Hud.TaskButton!.img_Red!.activeSelf == list.AnyReady, "the task button's dot to follow the server's list");
    }

    [Fact]
    public void Past_the_switch_the_daily_set_shows_and_its_reward_is_paid_only_after_a_watched_video()
    {
        _fixture.SetEconomy("tasks", "stage_tasks_until_passes", 1);
        try
        {
            using var game = new LevelLoopGame(_fixture.Server);
            PassLevelsWithTheBot(game, passes: 1);

            var list = TaskServerView.Read(Url, ProductId);
            Assert.False(list.is_new_task);
            Assert.Equal(1, list.Status(101));
            game.Until(() => game.Hud.TaskButton!.img_Red!.activeSelf, "the task button's dot for the login task");

            var panel = OpenTasks(game, firstId: 101);
            Assert.Equal(ArtNames.TitleDay, panel.image!.sprite!.Name);
            var row = panel.taskItems[0]!;
            Assert.Equal(("每日登录游戏", "领取", "0.05元"), (row.Txt_Number!.text, row.btn_Label!.text, row.Txt_Moneny!.text));
            game.Frames.Tap(row.btn_Get!.gameObject);
            var reward = PanelManager.Current!.FindPanel<TaskNewRedPanel>()!;
            game.Until(() => reward.gameObject.activeInHierarchy && reward.transform.localScale.X >= 1f, "the daily reward panel");
            Assert.False(reward.btn_Exit!.gameObject.activeSelf, "no way out for three seconds");

            // a video closed early claims nothing: the panel stays and the server still holds the task as ready
            var before = LevelLoopServerView.Read(Url, ProductId).reward;
            game.AdScreen.Outcome = AdPlayOutcome.ClosedEarly;
            var videos = game.AdScreen.Played.Count(p => p.Kind == AdKind.Reward);
            game.Frames.Tap(reward.btn_See!.gameObject);
            game.Until(() => game.AdScreen.Played.Count(p => p.Kind == AdKind.Reward) == videos + 1, "the early-closed video");
            game.Frames.UntilReal(() => false, TimeSpan.FromSeconds(1));
            Assert.True(reward.gameObject.activeInHierarchy);
            Assert.Equal(before, LevelLoopServerView.Read(Url, ProductId).reward);
            Assert.Equal(1, TaskServerView.Read(Url, ProductId).Status(101));

            // a watched one pays the task's reward, and both panels close
            game.AdScreen.Outcome = AdPlayOutcome.Completed;
            game.Frames.Tap(reward.btn_See.gameObject);
            var after = AfterClaim(game, before);
            Assert.Equal(0.05, after - before, 3);
            Assert.False(reward.gameObject.activeInHierarchy);
            list = TaskServerView.Read(Url, ProductId);
            Assert.Equal(2, list.Status(101));
            game.Until(() => game.Hud.TaskButton!.img_Red!.activeSelf == list.AnyReady, "the task button's dot to follow the server's list");
        }
        finally
        {
            _fixture.SetEconomy("tasks", "stage_tasks_until_passes", 30);
        }
    }

    /// <summary>The player bot passes <paramref name="passes"/> levels from the first launch and stops where the next level is playable.</summary>
    private static void PassLevelsWithTheBot(LevelLoopGame game, int passes)
    {
        var bot = PlayerBot.Start();
        string? stuck = null;
        bot.Stuck += report => stuck = report;
        game.Until(() => stuck != null || PlayerManger.Instance?.Stage_num > passes, $"{passes} levels to be passed by the bot", seconds: 60 * passes);
        Assert.True(stuck == null, stuck);
        bot.gameObject.SetActive(false);
        game.WaitForPlay(passes + 1);
    }

    /// <summary>Taps the HUD's task button and waits for the server's list in the rows.</summary>
    private static TaskPanel OpenTasks(LevelLoopGame game, int? firstId = null)
    {
        var button = game.Hud.TaskButton!.btn_Task!.gameObject;
        if (!game.Frames.UntilReal(() => LevelLoopGame.Reachable(button), TimeSpan.FromSeconds(10))) HeadlessInput.TapPoint(button);
        game.Frames.Tap(button);
        var panel = PanelManager.Current!.FindPanel<TaskPanel>()!;
        game.Until(() => panel.gameObject.activeInHierarchy && panel.transform.localScale.X >= 1f
            && panel.taskItems[0] is { } first && (firstId == null || first.nId == firstId), "the tasks panel with the server's list");
        return panel;
    }

    /// <summary>After a claim: the tasks panel has closed, the server credited it, and the HUD shows the server's balance.</summary>
    private double AfterClaim(LevelLoopGame game, double before)
    {
        game.Until(() => PanelManager.Current!.FindPanel<TaskPanel>() is not { gameObject.activeInHierarchy: true } && LevelLoopServerView.Read(Url, ProductId).reward > before, "the claim to be credited");
        var server = LevelLoopServerView.Read(Url, ProductId);
        var money = server.reward.ToString(CultureInfo.InvariantCulture) + "元";
        game.Until(() => game.Player.Reward == server.reward && game.Hud.Txt_Moneny!.text == money, "the HUD to show the server's balance " + money);
        return server.reward;
    }
}
