using System.Globalization;
using Tapzolo.App.Autoplay;
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Board;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Host;
using Tapzolo.Tests.Shared;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// The level loop from a first launch: the tutorial's first level and its guided claim, the floating-packet
/// step of level two, levels played by a bot that always taps the largest group, and the level-end packet's
/// claims with their ads, all checked against what the server itself holds.
/// </summary>
public sealed class LevelLoopTests : IClassFixture<ServerProcess>
{
    private const string ProductId = "tapzolo";
    private readonly ServerProcess _server;

    public LevelLoopTests(ServerProcess server) => _server = server;

    [Fact]
    public void The_first_level_teaches_and_guides_its_claim_and_the_second_guides_the_floating_packet_free_of_video()
    {
        using var game = new LevelLoopGame(_server);

        game.WaitForPlay(1);
        Assert.Equal(GuideStage.Step1, GuidePanel.Stage);
        game.Until(() => GuidePanel.Instance.Txt_Tips!.text == BoardTutorial.FirstTipText, "the first level's tap tip");

        PlayFirstLevel(game);

        // level two's tip points at the floating red packet; the board waits until it is taken
        game.Until(() => LevelLoopGame.FloatingPacketTip, "level two's floating packet tip");
        Assert.False(game.Board.bIsClick);
        var before = LevelLoopServerView.Read(_server.Url, ProductId);
        game.TakeFloatingPacketTip();
        game.WaitForPlay(2);

        // the server credited the guided packet without a video, and the tip is not offered again
        var after = LevelLoopServerView.Read(_server.Url, ProductId);
        Assert.True(after.reward > before.reward, "the guided packet pays");
        Assert.Equal(1, AdData.Read().nCostomCount);
        Assert.Equal(GuideStage.Norml, GuidePanel.Stage);
        Assert.Empty(game.AdScreen.Played.Where(p => p.Kind == AdKind.Reward));
        var money = after.reward.ToString(CultureInfo.InvariantCulture) + "元";
        game.Until(() => game.Hud.Txt_Moneny!.text == money, "the HUD to show the credited balance " + money);
        Assert.True(game.PlayOutLevel() > 0);
    }

    [Fact]
    public void A_new_player_bot_plays_thirty_levels_through_the_screen_with_balance_stage_and_hud_in_step_with_the_server()
    {
        using var game = new LevelLoopGame(_server);
        var bot = PlayerBot.Start();
        bot.ClaimWithVideo = level => level % 3 == 0;
        bot.TakeFloatingPacket = bot.ClaimWithVideo;
        bot.Errands.ClaimTasks = true;
        bot.Errands.CheckLevelRewards = level => level % 5 == 0;
        bot.Errands.CheckDailyBox = level => level > 5 && level % 4 == 0;
        bot.Errands.CheckCollection = level => level % 7 == 0;
        var floating = new List<int>();
        bot.FloatingPacketTaken += floating.Add;
        var errands = new List<(string Errand, int Level)>();
        bot.Errands.Started += (errand, level) => errands.Add((errand, level));
        string? stuck = null;
        bot.Stuck += report => stuck = report;
        var tips = new List<string>();
        bot.TipShown += tips.Add;

        for (var stage = 1; stage <= 30; stage++)
        {
            game.Until(() => stuck != null || PlayerManger.Instance?.Stage_num > stage, $"level {stage} to be passed by the bot", seconds: 60);
            Assert.True(stuck == null, stuck);
            var server = AfterClaim(game, stage + 1);
            Assert.Equal(stage + 1, server.stage_num);
            // the three-level task, ready once level 3 was passed, was claimed on the next level through its red dot
            if (stage == 4) Assert.Equal(2, TaskServerView.Read(_server.Url, ProductId).Status(1));
            if (stage == 5)
            {
                // level five's tip led the bot into the daily box, whose first advanced box it opened free of video
                Assert.Contains(BoardTutorial.DayBoxTipText, tips);
                Assert.Equal(1, AdData.Read().DayBoxGuideCount);
                Assert.DoesNotContain(game.AdScreen.Played, p => p.AdId == new AdData().DayBoxShowAd);
            }
            if (stage == 1)
            {
                // the first level's packet is claimed through the tutorial, without a video
                Assert.Equal([BoardTutorial.FirstTipText], tips);
                Assert.DoesNotContain(game.AdScreen.Played, p => p.Kind == AdKind.Reward);
            }
        }
        // each floating packet the bot took was paid after its video (a packet opened on another level by a press
        // on a cube it flew over is closed), and shown on the HUD the way the server has it
        var ids = new AdData();
        int Videos(string placement) => game.AdScreen.Played.Count(p => p.Kind == AdKind.Reward && p.AdId == placement);
        var watched = floating.Count(level => level % 3 == 0);
        Assert.True(watched > 0, "the bot never took a floating packet");
        Assert.Equal(10, Videos(ids.StageClose));
        Assert.Equal(watched, Videos(ids.StageRed));

        // the tasks it opened on their red dot were claimed (the level tasks of 3, 5, 10, 15 and 20 levels passed),
        // and the milestones it looked at every fifth level were claimed with their videos into the pot
        Assert.Contains(errands, e => e.Errand == BotErrands.Tasks);
        // the daily box it opened every fourth level after the tutorial and the collection wheel it drew at every seventh (with a
        // video on the levels it watches them), and the prize wheel that opened by itself after a level with a chance
        Assert.Contains(errands, e => e.Errand == BotErrands.DailyBox);
        Assert.Contains(errands, e => e.Errand == BotErrands.Collection);
        Assert.True(Videos(ids.GatherShowad) > 0, "no free draw at the collection wheel; errands: " + string.Join(", ", errands)
            + "; ads: " + string.Join(", ", game.AdScreen.Played.Select(p => p.Kind + " " + p.AdId)));
        Assert.True(Videos(ids.WithDrawLottery) > 0, "the prize wheel was never spun");
        var milestones = LevelLoopServerView.ReadLevelRewards(_server.Url, ProductId);
        Assert.True(milestones.pot > 0, "no milestone reached the level-reward pot");
        Assert.Equal(milestones.status.Count(m => m.Value == 2), Videos(ids.LevelRewad));
        Assert.Null(stuck);
    }

    [Fact]
    public void The_video_claim_needs_a_watched_video_and_the_plain_claim_shows_the_interstitial_at_its_cadence()
    {
        using var game = PastTheFirstLevel();
        var ids = new AdData();

        // stage 2: a video closed early credits nothing and leaves the packet; a watched one credits the bonus
        game.WaitForPlay(2);
        game.PlayOutLevel();
        OpenedAmount(game);
        game.AdScreen.Outcome = AdPlayOutcome.ClosedEarly;
        game.Frames.Tap(game.RedPacket!.btn_Pack!.gameObject);
        game.Until(() => game.AdScreen.Played.Count(p => p.Kind == AdKind.Reward) == 1, "the early-closed video");
        game.Frames.UntilReal(() => false, TimeSpan.FromSeconds(1));
        Assert.True(game.RedPacketOpen);
        Assert.Equal(2, LevelLoopServerView.Read(_server.Url, ProductId).stage_num);
        game.AdScreen.Outcome = AdPlayOutcome.Completed;
        ClaimWithVideo(game);
        AfterClaim(game, 3);

        // stage 3: the interstitial is due (count at the cadence): it shows and its count starts over
        SetInterstitialCadence(count: 2, cadence: 2);
        game.WaitForPlay(3);
        game.PlayOutLevel();
        OpenedAmount(game);
        ClaimPlainly(game);
        AfterClaim(game, 4);
        game.Until(() => game.AdScreen.Played.Any(p => p.Kind == AdKind.Interstitial), "the level-pass interstitial");
        Assert.Single(game.AdScreen.Played, p => p.Kind == AdKind.Interstitial && p.AdId == ids.StageOver);
        Assert.Equal(1, AdData.Read().Stage_OverCount);

        // stage 4: below stage 6 the count does not move, so no interstitial follows
        game.WaitForPlay(4);
        game.PlayOutLevel();
        OpenedAmount(game);
        ClaimPlainly(game);
        AfterClaim(game, 5);
        game.Frames.UntilReal(() => false, TimeSpan.FromSeconds(0.5));
        Assert.Single(game.AdScreen.Played, p => p.Kind == AdKind.Interstitial);
        Assert.Equal(1, AdData.Read().Stage_OverCount);
    }

    /// <summary>A first launch played through level one.</summary>
    private LevelLoopGame PastTheFirstLevel()
    {
        var game = new LevelLoopGame(_server);
        game.WaitForPlay(1);
        PlayFirstLevel(game);
        return game;
    }

    /// <summary>Level one: the bot clears it under the tutorial, and the guided claim credits the bonus without a video.</summary>
    private void PlayFirstLevel(LevelLoopGame game)
    {
        Assert.True(game.PlayOutLevel() > 0);
        var before = LevelLoopServerView.Read(_server.Url, ProductId);
        var shown = OpenedAmount(game);
        var guide = GuidePanel.Instance;
        Assert.True(guide.obj_event!.activeInHierarchy, "the tutorial covers the claim button");
        game.Frames.Seconds(3.5f);
        Assert.False(game.RedPacket!.btn_Next!.gameObject.activeSelf);

        game.Frames.Tap(guide.obj_event);
        var after = AfterClaim(game, 2);
        Assert.NotEqual(GuideStage.Step1, GuidePanel.Stage);
        Assert.DoesNotContain(game.AdScreen.Played, p => p.Kind == AdKind.Reward);
        Assert.Equal(Math.Round(shown * 3, 2), Math.Round(after.reward - before.reward, 2), 2);
    }

    /// <summary>Waits for the level-end packet and reads its amount.</summary>
    private static double OpenedAmount(LevelLoopGame game)
    {
        game.Until(() => game.RedPacketOpen && game.RedPacket!.Txt_Moneny!.text.EndsWith('元') && game.RedPacket.Txt_Moneny.text != "0元", "the level-end red packet");
        // a tap during the scale-in would be released off a button that is still growing under the finger
        game.Until(() => game.RedPacket!.transform.localScale.X >= 1f, "the packet to finish scaling in");
        var text = game.RedPacket!.Txt_Moneny!.text;
        return double.Parse(text[..^1], CultureInfo.InvariantCulture);
    }

    private static void ClaimWithVideo(LevelLoopGame game)
    {
        var videos = game.AdScreen.Played.Count(p => p.Kind == AdKind.Reward);
        game.Frames.Tap(game.RedPacket!.btn_Pack!.gameObject);
        game.Until(() => game.AdScreen.Played.Count(p => p.Kind == AdKind.Reward) == videos + 1, "the rewarded video");
    }

    private static void ClaimPlainly(LevelLoopGame game)
    {
        game.Until(() => game.RedPacket!.btn_Next!.gameObject.activeInHierarchy, "the plain claim button");
        game.Frames.Tap(game.RedPacket!.btn_Next!.gameObject);
        Assert.False(game.RedPacketOpen);
    }

    /// <summary>
    /// After a claim: the packet has gone, the next level has started, and once the refresh chain has run the
    /// player state and the HUD say what the server says.
    /// </summary>
    private LevelLoopServerView.Stage AfterClaim(LevelLoopGame game, int nextStage)
    {
        game.Until(() => !game.RedPacketOpen && game.Player.Stage_num == nextStage, $"the claim to move on to stage {nextStage}");
        var server = LevelLoopServerView.Read(_server.Url, ProductId);
        Assert.Equal(nextStage, server.stage_num);
        var money = server.reward.ToString(CultureInfo.InvariantCulture) + "元";
        game.Until(() => game.Player.Reward == server.reward && game.Hud.Txt_Moneny!.text == money, "the HUD to show the server's balance " + money);
        Assert.Equal("第" + nextStage + "关", game.Hud.CustomsScore!.text);
        Assert.Equal(server.gloden.ToString(CultureInfo.InvariantCulture), game.Hud.Txt_Golden!.text);
        Assert.Equal(server.gloden, game.Player.Gloden);
        Assert.Equal(server.level, game.Player.Lv);
        return server;
    }

    private static void SetInterstitialCadence(int count, int cadence)
    {
        var data = AdData.Read();
        data.Stage_OverCount = count;
        data.Stage_OverPlayCount = cadence;
        data.Save();
    }
}
