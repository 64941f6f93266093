/*
 * Tests an economy document against rules that its progressions, lottery, withdrawals, boxes and
 * tasks depend on. EnsureValid gathers the broken rules in one list through a local function,
 * which it hands to the section helpers as a delegate, and throws a single EconomyInvalidException
 * at the end, so an operator sees the problems together. EconomyStore runs it on the seed, on
 * revisions read back and on replacements, each time before the document comes into force.
 */
namespace Tapzolo.Server.Economy;

/// <summary>
/// Checks the rules the client's flows rely on; a document that breaks one would stop a panel
/// silently, so it is refused before it goes into force.
/// </summary>
public static class EconomyValidator
{
    /// <summary>
    /// Positions that cloud_config must contain. Further positions are accepted, and each missing
    /// one is reported as its own problem.
    /// </summary>
    public static readonly int[] BootPositions = [101, 102, 103, 104, 105, 106, 107, 108, 109, 110, 112, 201, 301, 302, 1101, 1102, 1103];

    public static void EnsureValid(EconomyDocument e)
    {
        var problems = new List<string>();
        // Records the problem and carries on instead of throwing, so a later check may run on data
        // an earlier one has already reported.
        void Check(bool ok, string problem) { if (!ok) problems.Add(problem); }

        // The zone is looked up on this machine, so the same document can pass on one host and be
        // refused on another that lacks the zone's data.
        Check(TimeZones.TryResolve(e.TimeZone) is not null, $"time_zone '{e.TimeZone}' is unknown");
        Check(e.ResetHour is >= 0 and <= 9, "reset_hour must be 0..9 (the client shows one digit)");

        var bands = e.Stages.RewardBands;
        // A first band above stage 1 would leave the stages before it with a reward of 0 in
        // StageRewardFen.
        Check(bands.Count > 0 && bands[0].FromStage == 1, "stages.reward_bands must start at stage 1");
        // Zip pairs each band with its successor: starts 1, 6, 20 give (1, 6) and (6, 20). A
        // single band gives no pairs and passes. StageRewardFen keeps the last match, so it needs
        // this order.
        Check(bands.Zip(bands.Skip(1)).All(p => p.First.FromStage < p.Second.FromStage), "stages.reward_bands must ascend");
        Check(bands.All(b => b.RewardFen >= 0), "stage rewards cannot be negative");
        Check(e.Stages.VideoMultiplier >= 1, "stages.video_multiplier must be at least 1");
        Check(e.Stages.ScoreTargetBase > 0 && e.Stages.ScoreTargetMax >= e.Stages.ScoreTargetBase, "score targets must be positive");

        var levels = e.Levels.PassesForLevel;
        // The leading 0 is what puts a player with no passes on level 1.
        Check(levels.Count > 0 && levels[0] == 0, "levels.passes_for_level must start with 0");
        Check(levels.Zip(levels.Skip(1)).All(p => p.First < p.Second), "levels.passes_for_level must rise");
        // LevelFor stops only at a level that costs more than the passes given, so levels past the
        // table must keep getting dearer.
        Check(e.Levels.PassesPerLevelAfter > 0, "levels.passes_per_level_after must be positive");

        CheckLottery(e, Check);
        // The newcomer checks call LevelFor, which indexes the last table entry; with an empty
        // table that would throw an index error instead of the collected problems.
        if (bands.Count > 0 && levels.Count > 0)
            CheckWithdrawTiers(e, Check);
        CheckGold(e, Check);
        CheckBoxAndCollect(e, Check);
        CheckTasks(e, Check);

        var positions = e.CloudConfig.Select(r => r.CloudPosition).ToHashSet();
        foreach (var position in BootPositions)
            Check(positions.Contains(position), $"cloud_config lacks position {position}");
        Check(e.CloudConfig.All(r => r.CloudInterval >= 0), "cloud_config intervals cannot be negative");

        Check(e.DailyRedPacket.PerDay >= 0 && e.DailyRedPacket.RewardFen.Count > 0, "daily_red_packet needs amounts");
        Check(e.RedBag.MinFen > 0 && e.RedBag.MinFen <= e.RedBag.MaxFen && e.RedBag.LateMinFen > 0 && e.RedBag.LateMinFen <= e.RedBag.LateMaxFen,
            "red_bag amounts must be positive ranges (a zero offer would look broken)");
        Check(e.RedBag.GoldMin >= 0 && e.RedBag.GoldMin <= e.RedBag.GoldMax, "red_bag gold must be a range");
        Check(e.BulletChat.Users.Count > 0, "bullet_chat needs at least one display user");
        Check(e.LevelRewards.WithdrawLimit > 0, "level_rewards.withdraw_limit must be positive");
        Check(e.LevelRewards.Milestones.Select(m => m.LevelTaskId).Distinct().Count() == e.LevelRewards.Milestones.Count, "level reward ids must be unique");

        if (problems.Count > 0)
            throw new EconomyInvalidException(problems);
    }

    private static void CheckLottery(EconomyDocument e, Action<bool, string> check)
    {
        var ranges = e.Lottery.Ranges;
        check(ranges.Count > 0 && ranges[0].First == 1, "lottery.ranges must start at stage 1");
        check(ranges.All(r => r.Last > r.First), "each lottery range needs at least two stages");
        // Ranges 1-5 and 7-15 would leave out stage 6. RangeFor would then treat it as lying past
        // the list and, with a repeat length of 15, return 16-30, which does not hold it.
        check(ranges.Zip(ranges.Skip(1)).All(p => p.Second.First == p.First.Last + 1), "lottery ranges must follow each other without gaps");
        check(e.Lottery.RepeatLength >= 2, "lottery.repeat_length must be at least 2");
        check(e.Lottery.ValidSeconds > 0, "lottery.valid_seconds must be positive");
        var prizes = e.Lottery.Prizes;
        // Sorting first allows the segments in any order, while a missing, extra or repeated id
        // breaks the sequence.
        check(prizes.Select(p => p.DrawId).OrderBy(i => i).SequenceEqual([1, 2, 3, 4, 5, 6]), "lottery.prizes must be the six segments 1..6");
        check(prizes.All(p => p.GiftType is 100 or 200 or 300 && p.Amount > 0 && p.Weight >= 0), "lottery prizes need type 100/200/300 and a positive amount");
        // A single prize may weigh 0, but a draw by weight needs something to choose from.
        check(prizes.Sum(p => p.Weight) > 0, "lottery prizes need a positive total weight");
    }

    private static void CheckWithdrawTiers(EconomyDocument e, Action<bool, string> check)
    {
        var tiers = e.WithdrawTiers;
        check(tiers.Count > 0, "withdraw_tiers must hold at least the newcomer tier");
        check(tiers.Select(t => t.MoneyId).Distinct().Count() == tiers.Count && tiers.All(t => t.MoneyId > 0), "withdraw tier ids must be unique and positive");
        check(tiers.All(t => t.RewardFen > 0 && t.Times > 0 && t.Period is "life" or "day" && t.CooldownSeconds >= 0), "withdraw tiers need an amount, a count and period life or day");
        // The checks below read the first tier, so an empty list, already reported above, ends
        // here.
        if (tiers.Count == 0)
            return;
        var newcomer = tiers[0];
        // Adds the plain rewards without the video multiplier: bands of 30 from stage 1 and 50
        // from stage 4 give 3 * 30 + 2 * 50 = 190, the most the newcomer tier may then pay.
        var firstFive = Enumerable.Range(1, 5).Sum(e.StageRewardFen);
        check(newcomer.RewardFen <= firstFive, "the newcomer tier must be covered by the cash of stages 1-5");
        check(newcomer.LevelComplete <= 5, "the newcomer tier must ask for at most 5 stages");
        check(newcomer.LoginDays <= 1 && newcomer.RedeemLevelPass <= 5, "the newcomer tier must be reachable on the first day");
        // Strictly above: if five passes lead to level 3, the tier's UserLevel may be 2 at most.
        check(e.LevelFor(5) > newcomer.UserLevel, "the level after five passes must be above the newcomer tier's level");
        check(newcomer.Times == 1 && newcomer.Period == "life", "the newcomer tier is withdrawn once");
    }

    private static void CheckGold(EconomyDocument e, Action<bool, string> check)
    {
        var tiers = e.Golden.Tiers;
        check(tiers.Count > 0, "golden.tiers needs at least one tier");
        // The count test only keeps the index from throwing; an empty list is reported by the
        // check before.
        check(tiers.Count == 0 || tiers[0].LevelId <= 1, "the first gold tier must be open from stage 1");
        check(tiers.Zip(tiers.Skip(1)).All(p => p.First.LevelId < p.Second.LevelId), "gold tiers must ascend by level_id");
        check(tiers.All(t => t.GoldExchange > 0 && t.GoldCountLimit > 0), "gold tiers need a positive exchange and count limit");
        check(e.Golden.ReturnPercent is >= 0 and <= 100, "golden.return_percent must be 0..100");
    }

    private static void CheckBoxAndCollect(EconomyDocument e, Action<bool, string> check)
    {
        var box = e.DailyBox;
        check(box.WithdrawScale > 0 && box.WithdrawLimit > 0, "daily_box needs a positive withdraw_scale and withdraw_limit");
        check(box.CommonPrizes.Count > 0 && box.AdvancedPrizes.Count > 0 && box.AdvancedPrizeCount >= 2, "daily_box needs prizes for both boxes and several for the advanced one");
        check(box.CommonPrizes.Concat(box.AdvancedPrizes).All(p => p.RewardType is 0 or 1 && p.Min > 0 && p.Min <= p.Max && p.Weight >= 0),
            "box prizes are type 0 (cash) or 1 (coins) with a positive range");

        var collect = e.Collect;
        var chipIds = collect.Chips.Select(c => c.CollectionId).ToHashSet();
        check(collect.Chips.Count >= 2, "collect needs at least two chips");
        // The set drops repeats, so ids 2, 3, 3 leave 2 entries against 3 chips and fail. Ids 0
        // and 1 stay free because a wheel sector's RewardId uses them for cash and ingots.
        check(chipIds.Count == collect.Chips.Count && chipIds.All(id => id >= 2), "chip ids must be unique and at least 2 (0 and 1 are cash and ingots)");
        check(collect.Chips.All(c => c.CollectionCounts > 0), "each chip needs a positive set size");
        check(collect.Wheel.Count == 8, "the collection wheel has eight sectors");
        check(collect.Wheel.All(w => w.RewardId is 0 or 1 || chipIds.Contains(w.RewardId)), "every wheel chip must be in the catalogue");
        check(collect.Wheel.All(w => w.Amount > 0 && w.Weight >= 0) && collect.Wheel.Sum(w => w.Weight) > 0, "wheel sectors need amounts and weights");
        check(collect.StarScore > 0 && collect.FreeCounts >= 0, "collect needs a positive star_score");
    }

    private static void CheckTasks(EconomyDocument e, Action<bool, string> check)
    {
        // Daily and stage tasks share one id space: a daily task 5 and a stage task 5 clash.
        var ids = e.Tasks.Daily.Select(t => t.Id).Concat(e.Tasks.Stage.Select(t => t.Id)).ToList();
        check(ids.Distinct().Count() == ids.Count, "task ids must be unique over daily and stage tasks");
        check(e.Tasks.Daily.All(t => t.TaskType is >= 2 and <= 6 && t.TaskTarget > 0 && t.RewardFen > 0), "daily tasks have types 2..6, a target and a reward");
        check(e.Tasks.Stage.All(t => t.TaskLevel > 0 && t.RewardFen > 0), "stage tasks need a stage count and a reward");
        // Either list may be empty, since All passes on an empty list, but not both.
        check(e.Tasks.Daily.Count + e.Tasks.Stage.Count > 0, "at least one task is needed");
    }
}
