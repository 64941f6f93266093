/*
 * Lists daily and stage tasks with their state and pays their rewards in cash. A row's state comes
 * from two sources: progress, taken from the player's facts or stage, and the claim keys already
 * stored for the player. Each claim runs as one keyed money operation that stores its claim key
 * before moving the money. The key formats are shared between listing and claiming, so both must
 * change together or paid tasks would look claimable again.
 */
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Api;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Economy;
using Tapzolo.Server.Money;
using Tapzolo.Server.Rules.Ads;
using Tapzolo.Server.Rules.Shared;

namespace Tapzolo.Server.Rules.Tasks;

/// <summary>
/// Daily tasks (progress counted from the day's real events, reset at the day's roll-over) and one-time
/// stage tasks. Newcomers see the stage tasks until they have passed enough stages.
/// </summary>
public sealed class TaskService(TapzoloDb db, EconomyStore economy, GameClock clock, MoneyOperations money, AdViews views)
{
    /// <summary>
    /// Reads the player's keys of every sort, including the tier uses stored by payouts; the
    /// prefixes keep them apart.
    /// </summary>
    private const string ClaimKeysSql = """SELECT "Key" FROM claims WHERE "UserId" = @user""";

    public async Task<DayTaskList> ListAsync(Player player)
    {
        var e = economy.Current;
        var facts = await PlayerFacts.ReadAsync(db, player, e, clock);
        var claimed = await ClaimedKeysAsync(player);
        // With a threshold of 10, a player with 9 passes gets stage tasks and one with 10 gets the
        // daily ones.
        var showStageTasks = facts.Passes < e.Tasks.StageTasksUntilPasses;
        var tasks = showStageTasks
            ? e.Tasks.Stage.Select(t => new DayTaskItem(t.Id, t.TaskLevel, Currency.Yuan(t.RewardFen), 0, $"累计闯过{t.TaskLevel}关", t.TaskLevel, 0,
                Currency.Yuan(t.RewardFen), TaskStatus.Of(facts.Passes >= t.TaskLevel, claimed.Contains(StageKey(t.Id))))).ToList()
            : e.Tasks.Daily.Select(t => new DayTaskItem(t.Id, 0, Currency.Yuan(t.RewardFen), t.TaskType, t.TaskDesc, t.TaskTarget, 0,
                Currency.Yuan(t.RewardFen), TaskStatus.Of(Progress(facts, t.TaskType) >= t.TaskTarget, claimed.Contains(DailyKey(facts.Today, t.Id))))).ToList();
        // The counters are sent whichever task list is shown; the numbers are the task types that
        // Progress understands.
        return new DayTaskList(
            Progress(facts, 2), Progress(facts, 3), Progress(facts, 4), Progress(facts, 5), Progress(facts, 6),
            showStageTasks, tasks);
    }

    public async Task<List<StageTaskItem>> StageTasksAsync(Player player)
    {
        var claimed = await ClaimedKeysAsync(player);
        var passes = player.Stage - 1;
        return economy.Current.Tasks.Stage
            .Select(t => new StageTaskItem(t.Id, t.TaskLevel, Currency.Yuan(t.RewardFen), TaskStatus.Of(passes >= t.TaskLevel, claimed.Contains(StageKey(t.Id)))))
            .ToList();
    }

    public Task<TaskReward> ClaimDailyAsync(Player player, int taskId, bool withVideo)
    {
        var task = economy.Current.Tasks.Daily.FirstOrDefault(t => t.Id == taskId)
                   ?? throw ApiException.NotFound($"no daily task {taskId}");
        // The flag is only the first condition; the view itself is required inside the operation
        // below.
        if (!withVideo)
            throw ApiException.Rule(RefusalTexts.VideoNotWatched);
        // Taken once, so the operation key, the claim key and the recorded activity name the same
        // day even if midnight passes in between.
        var today = clock.Today;
        return money.RunOnceAsync(player.Id, OpKey.For(player, "daily-task", today, taskId), async unit =>
        {
            // Progress is read through the unit's own context, at the time of the claim, not taken
            // from an earlier listing.
            var facts = await PlayerFacts.ReadAsync(unit.Db, player, economy.Current, clock);
            if (Progress(facts, task.TaskType) < task.TaskTarget)
                throw ApiException.Rule("任务未完成");
            // The claim and the view both come before the money, so a refusal by either leaves the
            // delegate with nothing credited.
            await TakeClaimAsync(unit, DailyKey(today, taskId), task.RewardFen);
            await views.RequireAsync(unit, p => p.TaskGet);
            await unit.MoveAsync(Currency.Cash, task.RewardFen, "daily-task");
            await ActivityLog.RecordAsync(unit.Db, player.Id, today, unit.NowMs, ActivityKind.RewardedVideo);
            return new TaskReward(Currency.Yuan(task.RewardFen), true);
        });
    }

    /// <summary>A stage task pays double with a verified view of the task placement, otherwise the plain amount (and says so).</summary>
    public Task<TaskReward> ClaimStageTaskAsync(Player player, int taskId, bool askedWithVideo)
    {
        var e = economy.Current;
        var task = e.Tasks.Stage.FirstOrDefault(t => t.Id == taskId)
                   ?? throw ApiException.NotFound($"no stage task {taskId}");
        // The current stage is not yet passed, so a task for 10 stages opens when the player
        // stands on stage 11.
        if (player.Stage - 1 < task.TaskLevel)
            throw ApiException.Rule("任务未完成");
        // The key holds no day, so a stage task is claimed once per player, unlike a daily task.
        return money.RunOnceAsync(player.Id, OpKey.For(player, "stage-task", taskId), async unit =>
        {
            // TakeAsync answers false when it yields no view, and the claim goes on at the plain
            // amount; the daily claim uses RequireAsync instead.
            var withVideo = askedWithVideo && await views.TakeAsync(unit, p => p.TaskGet);
            var reward = task.RewardFen * (withVideo ? e.Tasks.StageTaskVideoMultiplier : 1);
            // Stores the amount really paid, multiplier included: 50 fen with a multiplier of 2 is
            // recorded as 100.
            await TakeClaimAsync(unit, StageKey(taskId), reward);
            await unit.MoveAsync(Currency.Cash, reward, "stage-task");
            // Counts the video towards daily tasks of type 6; a plain claim records no activity.
            if (withVideo)
                await ActivityLog.RecordAsync(unit.Db, player.Id, clock.DayOf(unit.NowMs), unit.NowMs, ActivityKind.RewardedVideo);
            return new TaskReward(Currency.Yuan(reward), withVideo);
        });
    }

    /// <summary>Progress of a daily task type, counted from today's events.</summary>
    public static int Progress(PlayerFacts facts, int taskType) => taskType switch
    {
        2 => facts.Count(ActivityKind.Login),
        3 => facts.Count(ActivityKind.BoxCommon) + facts.Count(ActivityKind.BoxAdvanced),
        4 => facts.Count(ActivityKind.DailyRedPacket),
        5 => facts.PassesToday,
        6 => facts.Count(ActivityKind.RewardedVideo),
        _ => 0,
    };

    /// <summary>Records a one-time claim; a second claim of the same key is refused by the primary key.</summary>
    public static async Task TakeClaimAsync(MoneyUnit unit, string key, long amount)
    {
        // Gives a readable refusal for a key already stored. The Add below only tracks the new
        // row, so the insert, and the primary key's check, happen when the unit's context is
        // saved.
        if (await unit.Db.Claims.AnyAsync(c => c.UserId == unit.UserId && c.Key == key))
            throw ApiException.Conflict("已领取");
        unit.Db.Claims.Add(new Claim { UserId = unit.UserId, Key = key, Amount = amount, AtMs = unit.NowMs });
    }

    /// <summary>
    /// Loaded once per listing, so each row's claimed state is a set lookup and not a query of its
    /// own.
    /// </summary>
    private async Task<HashSet<string>> ClaimedKeysAsync(Player player) =>
        [.. await StoreCommands.RowsAsync(db, ClaimKeysSql, r => r.GetString(0), ("@user", player.Id))];

    /// <summary>
    /// The day is part of the key, so the same task can be claimed again the next day: daily:100:3
    /// and daily:101:3 are separate claims.
    /// </summary>
    private static string DailyKey(int day, int taskId) => $"daily:{day}:{taskId}";
    private static string StageKey(int taskId) => $"stage-task:{taskId}";
}
