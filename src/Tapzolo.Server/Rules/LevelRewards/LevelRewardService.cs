/*
 * Lists the stage milestones with their claim status and credits a claimed one to the level pot. A
 * claim under ClaimKey marks a milestone as taken: ListAsync looks these claims up, and ClaimAsync
 * takes them through TaskService. The claim, video check, pot credit and activity record run in
 * one money unit.
 */
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Api;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Economy;
using Tapzolo.Server.Money;
using Tapzolo.Server.Rules.Ads;
using Tapzolo.Server.Rules.Shared;
using Tapzolo.Server.Rules.Tasks;
using TaskStatus = Tapzolo.Server.Rules.Tasks.TaskStatus;

namespace Tapzolo.Server.Rules.LevelRewards;

/// <summary>Milestones of stages passed; each pays whole yuan into a pot that is paid out whole once it reaches the limit.</summary>
public sealed class LevelRewardService(TapzoloDb db, EconomyStore economy, GameClock clock, MoneyOperations money, AdViews views)
{
    public async Task<LevelRewardList> ListAsync(Player player)
    {
        var e = economy.Current;
        // Stage is the one being played, so a player on stage 8 has passed 7.
        var passes = player.Stage - 1;
        var claimed = (await db.Claims.AsNoTracking().Where(c => c.UserId == player.Id && c.Key.StartsWith("level-task:")).Select(c => c.Key).ToListAsync()).ToHashSet();
        var pot = await Wallet.BalanceAsync(db, player.Id, Currency.LevelPot);
        var items = e.LevelRewards.Milestones.Select(m =>
        {
            var status = TaskStatus.Of(passes >= m.RewardStage, claimed.Contains(ClaimKey(m.LevelTaskId)));
            // is_unlock is 0 while the milestone is in progress and 1 in any other status.
            return new LevelRewardItem(m.LevelTaskId, m.RewardLevel, m.RewardStage, m.MoneyCounts, status, status == TaskStatus.InProgress ? 0 : 1);
        }).ToList();
        return new LevelRewardList(e.LevelFor(passes), passes, e.LevelRewards.WithdrawLimit, e.LevelRewards.WithdrawId, (int)(pot / 100), items);
    }

    public Task<LevelRewardTaken> ClaimAsync(Player player, int levelTaskId)
    {
        var milestone = economy.Current.LevelRewards.Milestones.FirstOrDefault(m => m.LevelTaskId == levelTaskId)
                        ?? throw ApiException.NotFound($"no level reward {levelTaskId}");
        // On stage 8 with a milestone at 10, the 7 passes fall short and the message says 3 more.
        if (player.Stage - 1 < milestone.RewardStage)
            throw ApiException.Rule($"再过{milestone.RewardStage - (player.Stage - 1)}关可领取奖励");
        return money.RunOnceAsync(player.Id, OpKey.For(player, "level-task", levelTaskId), async unit =>
        {
            // The pot is kept in fen: 3 yuan become 300, and the answer divides by 100 again.
            var fen = milestone.MoneyCounts * 100L;
            await TaskService.TakeClaimAsync(unit, ClaimKey(levelTaskId), fen);
            await views.RequireAsync(unit, p => p.LevelReward);
            await unit.MoveAsync(Currency.LevelPot, fen, "level-reward");
            await ActivityLog.RecordAsync(unit.Db, player.Id, clock.DayOf(unit.NowMs), unit.NowMs, ActivityKind.RewardedVideo);
            return new LevelRewardTaken((int)(await unit.BalanceAsync(Currency.LevelPot) / 100));
        });
    }

    /// <summary>
    /// ListAsync finds claims by the literal prefix level-task:, so the two must change together.
    /// </summary>
    private static string ClaimKey(int levelTaskId) => $"level-task:{levelTaskId}";
}
