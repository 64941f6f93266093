/*
 * Derives rewards, targets, levels and lottery ranges from the tables of an economy document, as
 * extension methods that keep no state. The level figures build on PassesForLevel and the lottery
 * figures on RangeFor. Both rely on filled, ascending tables, which EconomyValidator checks before
 * a document comes into force.
 */
namespace Tapzolo.Server.Economy;

/// <summary>The progressions that follow from the tables: rewards, targets, levels and lottery ranges.</summary>
public static class EconomyMath
{
    public static long StageRewardFen(this EconomyDocument e, int stage)
    {
        long reward = 0;
        // Bands ascend, so the last one reached wins; a stage below the first band earns 0.
        foreach (var band in e.Stages.RewardBands)
            if (stage >= band.FromStage)
                reward = band.RewardFen;
        return reward;
    }

    /// <summary>
    /// Stage 1 gets the base; widening to long keeps a high stage from overflowing before the cap
    /// applies.
    /// </summary>
    public static int ScoreTarget(this EconomyDocument e, int stage) =>
        (int)Math.Min(e.Stages.ScoreTargetMax, e.Stages.ScoreTargetBase + (long)e.Stages.ScoreTargetStep * (stage - 1));

    /// <summary>Stages passed needed to reach a level (level 1 needs none).</summary>
    public static int PassesForLevel(this EconomyDocument e, int level)
    {
        var table = e.Levels.PassesForLevel;
        if (level <= table.Count)
            return table[Math.Max(0, level - 1)];
        // With 3 entries ending in 10 and 20 passes per later level, level 5 needs 10 + 2 * 20 =
        // 50.
        return table[^1] + (level - table.Count) * e.Levels.PassesPerLevelAfter;
    }

    public static int LevelFor(this EconomyDocument e, int passes)
    {
        var level = 1;
        while (e.PassesForLevel(level + 1) <= passes)
            level++;
        return level;
    }

    /// <summary>Progress from the current level towards the next, 0 to 100.</summary>
    public static double LevelProgressPercent(this EconomyDocument e, int passes)
    {
        var level = e.LevelFor(passes);
        var from = e.PassesForLevel(level);
        var to = e.PassesForLevel(level + 1);
        return Math.Round(100.0 * (passes - from) / Math.Max(1, to - from), 2);
    }

    /// <summary>The lottery range holding a stage.</summary>
    public static LotteryRange RangeFor(this EconomyDocument e, int stage)
    {
        var ranges = e.Lottery.Ranges;
        foreach (var range in ranges)
            if (stage >= range.First && stage <= range.Last)
                return range;
        var tail = ranges[^1].Last;
        var length = e.Lottery.RepeatLength;
        // With tail 30 and length 15, stage 50 gives 31 + 19 / 15 * 15 = 46, so its range is 46 to
        // 60.
        var first = tail + 1 + (stage - tail - 1) / length * length;
        return new LotteryRange { First = first, Last = first + length - 1 };
    }

    public static bool EndsRange(this EconomyDocument e, int stage) => e.RangeFor(stage).Last == stage;

    public static IEnumerable<LotteryRange> PublishedRanges(this EconomyDocument e)
    {
        for (var stage = 1; stage <= e.Lottery.PublishedUpToStage;)
        {
            var range = e.RangeFor(stage);
            yield return range;
            // Ranges are yielded whole, so the last may reach past PublishedUpToStage.
            stage = range.Last + 1;
        }
    }
}
