/*
 * Feeds GuideStageRule.For plain numbers and checks the tutorial step it returns, with no player
 * state, backend or scene involved.
 */
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.Backend;

public sealed class GuideStageRuleTests
{
    /// <summary>
    /// At stages 2, 5 and 6 the rows pair untouched counters, which give the step, with one raised
    /// counter, which gives Norml. Stage 5 has two such counters, and either is enough. Stage 1
    /// keeps Step1 even with all of them at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 0, GuideStage.Step1)]
    [InlineData(1, 1, 1, 1, 1, GuideStage.Step1)]
    [InlineData(2, 0, 0, 0, 0, GuideStage.Step3)]
    [InlineData(2, 1, 0, 0, 0, GuideStage.Norml)]
    [InlineData(5, 0, 0, 0, 0, GuideStage.Step5)]
    [InlineData(5, 0, 1, 0, 0, GuideStage.Norml)]
    [InlineData(5, 0, 0, 0, 1, GuideStage.Norml)]
    [InlineData(6, 0, 0, 0, 0, GuideStage.Step6)]
    [InlineData(6, 0, 0, 1, 0, GuideStage.Norml)]
    [InlineData(3, 0, 0, 0, 0, GuideStage.Norml)]
    [InlineData(4, 0, 0, 0, 0, GuideStage.Norml)]
    [InlineData(7, 0, 0, 0, 0, GuideStage.Norml)]
    public void Each_stage_starts_its_tutorial_step_unless_that_step_is_done(int stage, int costomCount, int dayBoxGuide, int drawClick, int boxClick, GuideStage expected)
    {
        var flags = new AdData { nCostomCount = costomCount, DayBoxGuideCount = dayBoxGuide, nDrawClickCount = drawClick };

        Assert.Equal(expected, GuideStageRule.For(stage, flags, boxClick));
    }
}
