/*
 * Checks how the HUD turns the player state into labels, progress bar, praise and covers. A test
 * sets the numbers on the fake data and calls UpdateData, which writes the labels at once, so no
 * frame is needed. The tables pin the edges where a text, a bar or a tier changes.
 */
using Tapzolo.Game.Backend;
using Tapzolo.Game.Shell;

namespace Tapzolo.Game.Tests.Hud;

public sealed class HudLabelsTests : IDisposable
{
    private readonly HudFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Labels_read_the_player_state()
    {
        var d = _f.Data;
        (d.Stage_num, d.Current_source, d.Target_source, d.Reward, d.Gloden, d.NextStage, d.NextStage_num, d.NextDraw_Tips) =
            (7, 120, 900, 0.3, 4500, 9, 9, "再赚1元");
        _f.Hud.UpdateData();
        var h = _f.Hud;
        // At stage 7 with the next chance at 9, the levels left are 9 - 7 + 1 = 3, as the current
        // level counts too. The progress reads "6/9" because only six levels are passed.
        Assert.Equal(
            ["当前：120", "第7关", "目标：900", "0.3元", "4500", "3", "再赚1元", "第 7 关", "6/9"],
            new[] { h.Score, h.CustomsScore, h.TargetScore, h.Txt_Moneny, h.Txt_Golden, h.Txt_LevelCount, h.Txt_Draw, h.Txt_Count, h.RedLevel }.Select(l => l!.text));
        Assert.False(h.Txt_Pass!.gameObject.activeSelf);
    }

    /// <summary>
    /// The number is 6 minus the stage: 5 at stage 1 and 1 at stage 5. At 6 nothing is left to
    /// count, so the line is hidden.
    /// </summary>
    [Theory]
    [InlineData(1, "再过<color=\"#F2322F\">5</color>关可<color=\"#F2322F\">提现</color>")]
    [InlineData(5, "再过<color=\"#F2322F\">1</color>关可<color=\"#F2322F\">提现</color>")]
    [InlineData(6, null)]
    public void The_levels_left_line_shows_until_level_six(int stage, string? expected)
    {
        _f.Data.Stage_num = stage;
        _f.Hud.UpdateData();
        Assert.Equal(expected != null, _f.Hud.Txt_Pass!.gameObject.activeSelf);
        if (expected != null) Assert.Equal(expected, _f.Hud.Txt_Pass.text);
    }

    /// <summary>
    /// Passed levels are the stage minus one, so stage 4 of 10 gives 3/10 and 0.3. A chance is
    /// ready once the stage is beyond NextStage_num: 12 is past 10, while 11 is not past 11. In the
    /// ready row the total is NextStage_num, 10, and not the later NextStage, 14.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 10, "3/10", 0.3f, false, false)]
    [InlineData(11, 10, 11, "10/10", 1f, false, true)] // the cycle's last level passed, chance not yet awarded: full but quiet
    [InlineData(12, 14, 10, "10/10", 1f, true, true)]  // a chance from stage 10 waits
    [InlineData(1, 0, 1, "0/0", 0f, false, false)]     // no cycle: an empty bar, not a division by zero
    public void Cash_out_progress(int stage, int nextStage, int nextStageNum, string text, float value, bool ready, bool full)
    {
        (_f.Data.Stage_num, _f.Data.NextStage, _f.Data.NextStage_num) = (stage, nextStage, nextStageNum);
        _f.Hud.UpdateData();
        var h = _f.Hud;
        Assert.Equal(text, h.RedLevel!.text);
        Assert.Equal(value, h.slider!.value, 3);
        Assert.Equal(ready, h.btn_Red!.GetComponent<Engine.Animation.ClipAnimator>()!.isPlaying);
        Assert.Equal(full, h.btn_Red.transform.GetChild(0).gameObject.activeSelf);
        Assert.Equal((full, !full), (h.LevelTips2!.activeSelf, h.LevelTips1!.activeSelf));
    }

    /// <summary>
    /// The cases sit on both sides of each edge: tiers begin at 5, 9, 16 and 25 cubes. Tier 0 has
    /// no praise, so the ribbon must stay hidden.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(8, 1)]
    [InlineData(9, 2)]
    [InlineData(15, 2)]
    [InlineData(16, 3)]
    [InlineData(24, 3)]
    [InlineData(25, 4)]
    public void Praise_tier_by_group_size(int cubes, int tier)
    {
        Assert.Equal(tier, UITool.PraiseTier(cubes));
        _f.Hud.PlayAni(cubes, false);
        Assert.Equal(tier > 0, _f.Hud.Tips!.activeSelf);
    }

    [Fact]
    public void The_loading_cover_and_the_mask_follow_the_player_state()
    {
        Tapzolo.Game.Backend.IPlayerHud hud = _f.Hud;
        hud.ShowLoading(true);
        hud.SetMaskActive(true);
        Assert.True(_f.Hud.Panel_Load!.activeSelf && _f.Hud.Mask!.activeSelf);
        hud.ShowLoading(false);
        Assert.False(_f.Hud.Panel_Load.activeSelf);
    }
}
