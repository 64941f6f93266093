using Tapzolo.Game.Ads;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Backend;

/// <summary>Which tutorial step a stage starts with; a step already done (per the stored guide counters) is skipped.</summary>
public static class GuideStageRule
{
    public static GuideStage For(int stageNum, AdData flags, int bIsBoxClick) => stageNum switch
    {
        1 => GuideStage.Step1,
        2 => flags.nCostomCount != 0 ? GuideStage.Norml : GuideStage.Step3,
        5 => flags.DayBoxGuideCount != 0 || bIsBoxClick != 0 ? GuideStage.Norml : GuideStage.Step5,
        6 => flags.nDrawClickCount != 0 ? GuideStage.Norml : GuideStage.Step6,
        _ => GuideStage.Norml,
    };
}
