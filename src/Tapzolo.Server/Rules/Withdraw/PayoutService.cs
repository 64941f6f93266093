/*
 * Turns a payout request into a debit, a stored payout row and a receipt. WithdrawAsync checks the
 * request's form and the account first, then chooses an operation key and runs the rest as one
 * money operation. There, PlanAsync picks the rules for the requested kind and returns a plan
 * saying what to debit and what to pay, or throws a refusal before anything has changed. When the
 * settings make payouts fail, a failed row is still stored, but no balance is debited and no tier
 * use is taken. RecordsAsync lists the stored rows, failed ones included.
 */
using System.Text.RegularExpressions;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Options;
using Tapzolo.Server.Api;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Economy;
using Tapzolo.Server.Money;
using Tapzolo.Server.Rules.Shared;
using Tapzolo.Server.Settings;

namespace Tapzolo.Server.Rules.Withdraw;

/// <summary>
/// WeChat payouts into the simulated wallet. Every rule of the option is checked inside the transaction
/// that debits the balance and writes the transfer, so two requests cannot both pass the same check.
/// </summary>
public sealed partial class PayoutService(TapzoloDb db, EconomyStore economy, GameClock clock, MoneyOperations money, IOptions<ServerSettings> settings)
{
    public async Task<PayoutOutcome> WithdrawAsync(Player player, PayoutRequest request)
    {
        PlayerAuthentication.EnsureSameUser(player, request.uid);
        if (!string.IsNullOrEmpty(request.product_id) && request.product_id != player.ProductId)
            throw ApiException.Forbidden("product_id does not match the account");
        var kind = request.withdraw_type ?? throw ApiException.BadRequest("withdraw_type is required");
        // Kinds outside this list stop here; PlanAsync relies on that, as its default branch
        // treats whatever is left as the daily box.
        if (!PayoutKind.All.Contains(kind))
            throw ApiException.BadRequest("withdraw_type must be one of " + string.Join(", ", PayoutKind.All));
        var optionId = Affirm.Require(request.withdraw_id, "withdraw_id");
        if (request.request_id is { } rid && !RequestIdPattern().IsMatch(rid))
            throw ApiException.BadRequest("request_id must be 1-64 letters, digits, '-' or '_'");
        if (string.IsNullOrEmpty(player.OpenId))
            throw ApiException.Rule("请先绑定微信");

        // A host's own id gives the same key on each retry. Without one, the key is numbered by
        // the stored payouts of this kind and option, failed ones included: after two rows the
        // next is 3. Simultaneous requests that both count two share key 3, while a request sent
        // after the third row is stored counts as a new payout.
        var key = request.request_id is { } id
            ? OpKey.For(player, "payout-request", id)
            : OpKey.For(player, "payout", kind, optionId, await db.Payouts.CountAsync(p => p.UserId == player.Id && p.Kind == kind && p.OptionId == optionId) + 1);

        return await money.RunOnceAsync(player.Id, key, async unit =>
        {
            // Planned inside the operation, so the balances and limits it checks are read in the
            // same unit that debits them.
            var plan = await PlanAsync(unit, player, kind, optionId);
            var failed = settings.Value.FailPayouts;
            // The plan holds the debit as a positive number, hence the sign change. A failed
            // payout skips the move and leaves the balance as it was.
            if (!failed)
                await unit.MoveAsync(plan.Currency, -plan.Debit, plan.Reason);
            var payout = new Payout
            {
                UserId = player.Id,
                OpenId = player.OpenId!,
                Kind = kind,
                OptionId = optionId,
                AmountFen = plan.AmountFen,
                GoldSpent = kind == PayoutKind.Gold && !failed ? plan.Debit : 0,
                OrderId = "TZ" + Guid.NewGuid().ToString("N")[..20].ToUpperInvariant(),
                Status = failed ? PayoutKind.StatusFailed : PayoutKind.StatusSuccess,
                ResultMsg = failed ? "微信打款失败" : "提现成功",
                StageTag = $"第{player.Stage}关",
                Key = key,
                AtMs = unit.NowMs,
            };
            // Only tracked at this point, not yet saved. ReceiptAsync depends on that when it
            // queries the earlier payouts.
            unit.Db.Payouts.Add(payout);
            // Only cash plans carry a use key. It is stored on success alone, so a failed payout
            // does not consume one of the tier's times.
            if (plan.UseKey is { } use && !failed)
                unit.Db.Claims.Add(new Claim { UserId = player.Id, Key = use, Amount = plan.AmountFen, AtMs = unit.NowMs });
            if (failed)
                return new PayoutOutcome(false, "微信打款失败", null);
            return new PayoutOutcome(true, "提现成功", await ReceiptAsync(unit, payout, plan));
        });
    }

    /// <summary>
    /// Newest first and at most 200 rows. Times are cut from milliseconds to seconds, and the last
    /// field is 1 for gold exchanges and 0 for the other kinds.
    /// </summary>
    public async Task<List<WithDrawRecordItem>> RecordsAsync(Player player) =>
        (await db.Payouts.AsNoTracking().Where(p => p.UserId == player.Id).OrderByDescending(p => p.Id).Take(200).ToListAsync())
        .Select(p => new WithDrawRecordItem((int)p.Id, (int)p.UserId, MoneyText.Yuan(p.AmountFen), (int)(p.AtMs / 1000), p.ResultMsg, p.Status, p.StageTag,
            p.Kind == PayoutKind.Gold ? 1 : 0))
        .ToList();

    private async Task<PayoutPlan> PlanAsync(MoneyUnit unit, Player player, string kind, int optionId)
    {
        var e = economy.Current;
        switch (kind)
        {
            case PayoutKind.Cash:
                return await PlanCashAsync(unit, player, e, optionId);
            case PayoutKind.Gold:
                return await PlanGoldAsync(unit, player, e, optionId);
            case PayoutKind.LevelPot:
            {
                if (optionId != e.LevelRewards.WithdrawId)
                    throw ApiException.NotFound($"no level-reward payout {optionId}");
                // The level pot is paid out whole, not just its limit. The limit is in yuan and
                // the balance in fen, so a limit of 5 needs 500 fen.
                var pot = await unit.BalanceAsync(Currency.LevelPot);
                if (pot < e.LevelRewards.WithdrawLimit * 100L)
                    throw ApiException.Rule($"用户余额不满{e.LevelRewards.WithdrawLimit}元");
                return new PayoutPlan(Currency.LevelPot, pot, pot, "payout-level-pot");
            }
            default:
            {
                var box = e.DailyBox;
                if (optionId != box.WithdrawId)
                    throw ApiException.NotFound($"no daily-box payout {optionId}");
                var coins = await unit.BalanceAsync(Currency.BoxCoin);
                // Used only in the refusal text; the amount paid is worked out in fen below. With
                // a limit of 3,000 coins and a scale of 1,000, the payout is 300 fen, or 3 yuan.
                var yuan = box.WithdrawLimit / box.WithdrawScale;
                if (coins < box.WithdrawLimit)
                    throw ApiException.Rule($"用户余额不满{yuan}元");
                // Takes exactly the limit and leaves surplus coins on the balance, unlike the
                // level pot.
                return new PayoutPlan(Currency.BoxCoin, box.WithdrawLimit, box.WithdrawLimit * 100L / box.WithdrawScale, "payout-daily-box");
            }
        }
    }

    private async Task<PayoutPlan> PlanCashAsync(MoneyUnit unit, Player player, EconomyDocument e, int optionId)
    {
        var tier = e.WithdrawTiers.FirstOrDefault(t => t.MoneyId == optionId)
                   ?? throw ApiException.NotFound($"no withdrawal tier {optionId}");
        var facts = await PlayerFacts.ReadAsync(unit.Db, player, e, clock);
        var cash = await unit.BalanceAsync(Currency.Cash);
        // Counts successful payouts only, so failed ones neither use up the tier nor start its
        // cool-down.
        var usage = WithdrawTierService.Usage(tier, await WithdrawTierService.SuccessfulCashPayoutsAsync(unit.Db, player.Id), clock);
        // The first rule that fails decides the message the player sees, so reordering these
        // checks changes the answers.
        if (usage.Remaining <= 0)
            throw ApiException.Rule("该金额已提现～");
        if (usage.CooldownLeft > 0)
            throw ApiException.Rule("提现冷却中");
        if (cash < tier.RewardFen)
            throw ApiException.Rule("余额不足");
        if (facts.Passes < tier.LevelComplete)
            throw ApiException.Rule("关卡数不足");
        // Login days and today's passes share one refusal; missing either is enough.
        if (facts.LoginDays < tier.LoginDays || facts.PassesToday < tier.RedeemLevelPass)
            throw ApiException.Rule($"需登录{tier.LoginDays}天且通关{tier.RedeemLevelPass}关");
        if (facts.Level < tier.UserLevel)
            throw ApiException.Rule("等级不足");
        return new PayoutPlan(Currency.Cash, tier.RewardFen, tier.RewardFen, "payout-cash", UseKey(tier, usage.Remaining));
    }

    /// <summary>The use of a tier a payout is: its number within the tier's period, so a second payout of the same use cannot be stored.</summary>
    private string UseKey(WithdrawTier tier, int remaining)
    {
        // A daily tier numbers its uses afresh each day, while other periods share one lifelong
        // series. With 3 times and 2 remaining, one is used, so this payout is use 2.
        var period = tier.Period == "day" ? clock.Today.ToString() : "life";
        return $"payout-use:{tier.MoneyId}:{period}:{tier.Times - remaining + 1}";
    }

    private static async Task<PayoutPlan> PlanGoldAsync(MoneyUnit unit, Player player, EconomyDocument e, int optionId)
    {
        var tier = e.Golden.Tiers.FirstOrDefault(t => t.ExchangeId == optionId)
                   ?? throw ApiException.NotFound($"no gold exchange tier {optionId}");
        // Compares the stage the player stands on, while the level check further down works from
        // the stages passed, one fewer.
        if (player.Stage < tier.LevelId)
            throw ApiException.Rule("该汇率尚未开放");
        var gold = await unit.BalanceAsync(Currency.Gold);
        if (gold < tier.GoldCountLimit)
            throw ApiException.Rule($"需要拥有{tier.GoldCountLimit}元宝才可提现");
        if (e.LevelFor(player.Stage - 1) < tier.GoldLevelLimit)
            throw ApiException.Rule($"需要达到{tier.GoldLevelLimit}级才可提现");
        // Whole fen only, as the panel shows it; the ingots spent are what those fen cost, never more than held.
        var fen = gold * 100 / tier.GoldExchange;
        // Too little gold for one fen rounds down to zero: 1 ingot at 350 per yuan gives 100 / 350
        // = 0.
        if (fen <= 0)
            throw ApiException.Rule("元宝不足");
        // Adding 99 rounds the cost up to a whole ingot. With 1,000 ingots at 350 per yuan, fen is
        // 285, which costs 997.5, so 998 are spent and 2 stay. As fen was rounded down, the cost
        // cannot exceed the gold held.
        var spent = (fen * tier.GoldExchange + 99) / 100;
        return new PayoutPlan(Currency.Gold, spent, fen, "payout-gold");
    }

    private async Task<WithdrawSuccessInfo> ReceiptAsync(MoneyUnit unit, Payout payout, PayoutPlan plan)
    {
        // Sums the successful payouts already in the database; the current one is tracked but
        // unsaved, so it is added separately below. Saving before this query would count it twice
        // and make the first-payout flag below false. The nullable cast lets an empty sum end as
        // 0.
        var earlier = await unit.Db.Payouts.Where(p => p.UserId == payout.UserId && p.Status == PayoutKind.StatusSuccess).SumAsync(p => (long?)p.AmountFen) ?? 0;
        var first = !await unit.Db.Payouts.AnyAsync(p => p.UserId == payout.UserId && p.Status == PayoutKind.StatusSuccess);
        // Read after the debit was moved, so this is the balance the payout leaves behind.
        var after = await unit.BalanceAsync(plan.Currency);
        // Cash and the level pot are held in fen and shown as yuan; gold and box coins are shown
        // as plain counts.
        var inYuan = plan.Currency is Currency.Cash or Currency.LevelPot;
        string Units(long amount) => inYuan ? MoneyText.Yuan(amount) : amount.ToString();
        return new WithdrawSuccessInfo(payout.OrderId, payout.Kind, "wechat", MoneyText.Yuan(payout.AmountFen), "CNY", Units(-plan.Debit),
            Units(after), MoneyText.Yuan(payout.AmountFen), first ? "1" : "0", MoneyText.Yuan(earlier + payout.AmountFen), PayoutKind.StatusSuccess,
            settings.Value.WalletMerchantName);
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex RequestIdPattern();
}
