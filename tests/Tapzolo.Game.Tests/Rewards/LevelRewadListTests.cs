using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.Rewards;

/// <summary>The milestone rows: their texts and progress, their looks by status, how claimed milestones give up their slots, and what the row button does.</summary>
public sealed class LevelRewadListTests : LevelRewardTestBase
{
    [Fact]
    public void Opening_asks_for_the_list_each_time_and_the_header_shows_level_pot_and_limit()
    {
        var list = Open(Answer(12, 7, 30, Milestone(1, 20, 2, 0)));
        Assert.Equal(1, Rewards.ListRequests);
        Assert.Equal("当前等级：7级", list.Txt_Level!.text);
        Assert.Equal("￥7", list.Txt_Balance!.text);
        Assert.Equal("满30元直接全部提现至微信", list.Txt_DrawTips!.text);
        Assert.Equal(7, list.reward);

        Panels.ClosePanel(LoadPanelType.LevelAwardPanel);
        Panels.LoadPanel(LoadPanelType.LevelAwardPanel, false);
        Assert.Equal(2, Rewards.ListRequests);

        // an answer without its data leaves what the last one showed
        Show(new LevelRewadData());
        Assert.Equal("￥7", list.Txt_Balance.text);
        Assert.Single(VisibleRows);
    }

    [Theory]
    // milestone, passed → count, tip, bar
    [InlineData(50, 38, "38/50", "再过12关可领取奖励", 0.76f)]
    [InlineData(50, 50, "50/50", LevelRewadItem.ReachedTip, 1f)]
    [InlineData(50, 55, "50/50", LevelRewadItem.ReachedTip, 1f)]
    [InlineData(10, 0, "0/10", "再过10关可领取奖励", 0f)]
    public void A_row_shows_reward_level_and_progress_capped_at_the_milestone(int milestone, int passed, string count, string tip, float bar)
    {
        Open(Answer(passed, 0, 30, Milestone(4, milestone, 4, passed >= milestone ? 1 : 0, level: 10)));
        var row = Assert.Single(VisibleRows);
        Assert.Equal(count, row.Txt_Silder!.text);
        Assert.Equal(tip, row.Txt_Tips!.text);
        Assert.Equal(bar, row.slider!.value, 3);
        Assert.Equal("Lv: 10", row.Txt_Level!.text);
        Assert.Equal("4元", row.Txt_Rewad!.text);
        Assert.Equal("4元", row.Txt_Moneny!.text);
    }

    public static TheoryData<int, string, string, Color> Looks => new()
    {
        { LevelRewadItem.Ahead, "去完成", ArtNames.RowGo, new Color(29 / 255f, 160 / 255f, 0f, 128 / 255f) },
        { LevelRewadItem.Claimable, "领取", ArtNames.RowClaim, new Color(182 / 255f, 110 / 255f, 2 / 255f, 128 / 255f) },
        { LevelRewadItem.Claimed, "已领取", ArtNames.RowClaimed, new Color(86 / 255f, 86 / 255f, 86 / 255f, 128 / 255f) },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_button_takes_the_look_of_the_status(int status, string caption, string sprite, Color outline)
    {
        // a claimed milestone is dressed before its slot hides; the slot is read hidden
        var list = Open(Answer(20, 0, 30, Milestone(1, 20, 2, status, unlock: status == 0 ? 0 : 1)));
        var row = list.LevelRewadItem[0];
        Assert.Equal(caption, row.Txt_btn!.text);
        Assert.Same(GameArt.Sprite(sprite), row.btn_GetRewad!.GetComponent<Image>()!.sprite);
        Assert.Equal(outline, row.Txt_btn.outlineColor);
        Assert.True(row.btn_GetRewad.interactable);
        // locked rows show the lock mark, unlocked ones their warm background
        Assert.Equal(status == 0, row.obj_Tips!.activeSelf);
        Assert.Equal(status != 0, row.img_bg!.gameObject.activeSelf);
    }

    [Fact]
    public void A_status_the_game_does_not_know_blanks_the_button_and_keeps_the_caption()
    {
        var list = Open(Answer(20, 0, 30, Milestone(1, 20, 2, 1)));
        Show(Answer(20, 0, 30, Milestone(1, 20, 2, 7)));
        var row = list.LevelRewadItem[0];
        Assert.Null(row.btn_GetRewad!.GetComponent<Image>()!.sprite);
        Assert.Equal("领取", row.Txt_btn!.text);
    }

    [Fact]
    public void Claimed_milestones_take_no_row_their_slots_go_to_the_next_and_content_is_148_a_row()
    {
        var list = Open(Answer(25, 1, 30, Milestone(1, 10, 1, 2), Milestone(2, 50, 4, 0), Milestone(3, 20, 2, 1)));
        Assert.Equal(2, VisibleRows.Count());
        Assert.Equal(2, list.LevelRewadItem[0].id);
        Assert.Equal(3, list.LevelRewadItem[1].id);
        Assert.Equal(296f, list.Content!.sizeDelta.Y);
        // the visible rows stand one under the other from the top
        Assert.Equal(list.LevelRewadItem[0].transform.position.Y - LevelRewadItem.RowHeight, list.LevelRewadItem[1].transform.position.Y, 1);

        // three open milestones take three slots; once the first is claimed the same slots show the other two
        // and the slot left over shows nothing
        Show(Answer(25, 1, 30, Milestone(1, 10, 1, 1), Milestone(2, 50, 4, 0), Milestone(3, 20, 2, 1)));
        var slots = list.LevelRewadItem.ToArray();
        Assert.Equal(3, slots.Length);
        Show(Answer(25, 2, 30, Milestone(1, 10, 1, 2), Milestone(2, 50, 4, 0), Milestone(3, 20, 2, 1)));
        Assert.Equal(slots, list.LevelRewadItem);
        Assert.Equal([2, 3], VisibleRows.Select(r => r.id));
        Assert.Same(slots[0], VisibleRows.First());
        Assert.Equal(296f, list.Content.sizeDelta.Y);

        // the last one claimed: its slot hides too
        Show(Answer(25, 4, 30, Milestone(1, 10, 1, 2), Milestone(2, 50, 4, 0), Milestone(3, 20, 2, 2)));
        Assert.Equal([2], VisibleRows.Select(r => r.id));
        Assert.Equal(148f, list.Content.sizeDelta.Y);

        // a longer list later gets more slots, and hidden ones show again
        Show(Answer(25, 4, 30, Milestone(2, 50, 4, 0), Milestone(4, 60, 4, 0), Milestone(5, 70, 5, 0), Milestone(6, 80, 5, 0)));
        Assert.Equal(4, list.LevelRewadItem.Count);
        Assert.Equal([2, 4, 5, 6], VisibleRows.Select(r => r.id));
        Assert.Equal(slots, list.LevelRewadItem.Take(3));
        Assert.Equal(4 * 148f, list.Content.sizeDelta.Y);
    }

    [Fact]
    public void A_claimable_row_opens_the_packet_for_its_milestone_an_ahead_row_closes_the_list()
    {
        var list = Open(Answer(25, 1, 30, Milestone(3, 20, 2, 1), Milestone(4, 50, 4, 0)));
        Frames.Tap(list.LevelRewadItem[0].btn_GetRewad!.gameObject);
        Assert.True(PacketOpen);
        Assert.Equal(3, Packet.id);
        Assert.Equal(2, Packet.Rewad);
        Assert.Equal("3", Events.Single(e => e.Name == "level_task_reward_show").Props.getString("level_task_id"));

        Panels.ClosePanel(LoadPanelType.LevelRedPanel);
        Frames.Tap(list.LevelRewadItem[1].btn_GetRewad!.gameObject);
        Assert.False(ListOpen);
        Assert.Single(Events, e => e.Name == "level_task_reward_show");
    }
}
