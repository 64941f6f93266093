using Tapzolo.EndToEnd.Tests.Fixtures;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Host;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// Level rewards against the real server, with milestones set low enough to reach in the tutorial's levels: the
/// HUD entry opens the list, a reached milestone is claimed through its packet with a rewarded video, and the pot
/// and the milestones are what the server holds.
/// </summary>
public sealed class LevelRewardTests : IClassFixture<EconomyServerFixture>
{
    private const string ProductId = "tapzolo";
    private readonly EconomyServerFixture _economy;

    public LevelRewardTests(EconomyServerFixture economy)
    {
        _economy = economy;
        _economy.SetSection("level_rewards", """
            {"withdraw_id": 9001, "withdraw_limit": 30, "milestones": [
              {"level_task_id": 1, "reward_stage": 1, "reward_level": 1, "money_counts": 3},
              {"level_task_id": 2, "reward_stage": 40, "reward_level": 9, "money_counts": 5}]}
            """);
    }

    private string Url => _economy.Server.Url;

    [Fact]
    public void A_reached_milestone_is_claimed_from_the_hud_entry_only_with_a_watched_video_and_fills_the_pot()
    {
        using var game = new LevelLoopGame(_economy.Server);
        game.PassTheFirstLevel();
        game.WaitForPlay(2);
        var before = LevelLoopServerView.Read(Url, ProductId);

        // the entry is on for the default economy and names the first open milestone's reward
        var bar = World.Current.FindObjectOfType<BottomTool>() ?? throw new InvalidOperationException("no bottom bar");
        game.Until(() => bar.LevelRewadEntry!.activeInHierarchy && bar.Txt_LevelTips!.text == "最高3元", "the level-reward entry with its figure");
        game.Frames.Tap(bar.LevelRewadEntry!.transform.Find("LevelRewad")!.gameObject);
        var list = OpenedList(game);
        game.Until(() => Visible(list).Count == 2, "the two milestone rows");
        var reached = Visible(list)[0];
        Assert.Equal(LevelRewadItem.Claimable, reached.stage);
        Assert.Equal(LevelRewadItem.ReachedTip, reached.Txt_Tips!.text);
        Assert.Equal("再过39关可领取奖励", Visible(list)[1].Txt_Tips!.text);
        Assert.Equal("￥0", list.Txt_Balance!.text);
        Assert.False(game.Board.bIsClick, "the list locks the board");

        // a video closed early claims nothing and leaves the packet open
        game.AdScreen.Outcome = AdPlayOutcome.ClosedEarly;
        game.Frames.Tap(reached.btn_GetRewad!.gameObject);
        var packet = OpenedPacket(game);
        var videos = game.AdScreen.Played.Count(p => p.Kind == AdKind.Reward);
        game.Frames.Tap(packet.btn_See!.gameObject);
        game.Until(() => game.AdScreen.Played.Count(p => p.Kind == AdKind.Reward) == videos + 1, "the early-closed video");
        game.Frames.UntilReal(() => false, TimeSpan.FromSeconds(1));
        Assert.True(packet.gameObject.activeInHierarchy);
        Assert.Equal(0, LevelLoopServerView.ReadLevelRewards(Url, ProductId).pot);

        // a watched video claims it: the packet closes, the bags fly, and the list and the HUD follow the server
        game.AdScreen.Outcome = AdPlayOutcome.Completed;
        game.Frames.Tap(packet.btn_See.gameObject);
        game.Until(() => !packet.gameObject.activeInHierarchy, "the claim to close the packet");
        game.Until(() => list.obj_RedBag.Any(b => b.activeSelf), "the red bags to fly into the pot");
        game.Until(() => list.Txt_Balance.text == "￥3", "the list to show the pot");
        var server = LevelLoopServerView.ReadLevelRewards(Url, ProductId);
        Assert.Equal(3, server.pot);
        Assert.Equal(LevelRewadItem.Claimed, server.status[1]);
        Assert.Equal(3, list.reward);
        game.Until(() => Visible(list).Count == 1 && Visible(list)[0].id == 2, "the claimed milestone's row to go");
        game.Until(() => bar.Txt_LevelTips!.text == "最高5元", "the entry to name the next milestone");
        // the pot is not the cash balance: that stays as the server holds it
        var after = LevelLoopServerView.Read(Url, ProductId);
        Assert.Equal(before.reward, after.reward);
        Assert.Equal(after.reward, game.Player.Reward);

        // the pot is below the limit (and a tourist has no WeChat to pay to): the payout plays no video, sends
        // nothing and locks nothing; the close hands the board back
        game.Until(() => list.transform.localScale.X >= 1f, "the list to stand still");
        var videosBefore = game.AdScreen.Played.Count(p => p.Kind == AdKind.Reward);
        game.Frames.Tap(list.btn_Draw!.gameObject);
        game.Frames.UntilReal(() => false, TimeSpan.FromSeconds(0.5));
        Assert.Equal(videosBefore, game.AdScreen.Played.Count(p => p.Kind == AdKind.Reward));
        Assert.Equal(3, LevelLoopServerView.ReadLevelRewards(Url, ProductId).pot);
        game.Frames.Tap(list.btn_Exit!.gameObject);
        game.Until(() => !list.gameObject.activeInHierarchy && game.Board.bIsClick, "the list to close and free the board");
    }

    private static List<LevelRewadItem> Visible(LevelRewadPanel list) => list.LevelRewadItem.Where(r => r.gameObject.activeSelf).ToList();

    private static LevelRewadPanel OpenedList(LevelLoopGame game)
    {
        LevelRewadPanel? list = null;
        game.Until(() => (list = PanelManager.Current?.FindPanel<LevelRewadPanel>()) is { gameObject.activeInHierarchy: true } && list.transform.localScale.X >= 1f, "the level-reward list");
        return list!;
    }

    private static LevelRedPanel OpenedPacket(LevelLoopGame game)
    {
        LevelRedPanel? packet = null;
        game.Until(() => (packet = PanelManager.Current?.FindPanel<LevelRedPanel>()) is { gameObject.activeInHierarchy: true } && packet.transform.localScale.X >= 1f, "the milestone's packet");
        return packet!;
    }
}
