using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Money;
using Tapzolo.Server.Rules.Shared;

namespace Tapzolo.Server.Rules.Accounts;

/// <summary>
/// The operator's reset of one player for testing: balances are zeroed by ledger rows (the ledger is never
/// rewritten), progress and daily records go, and the data epoch moves on so the new run's one-time keys are fresh.
/// </summary>
public sealed class GmService(MoneyOperations money)
{
    public Task<Done> ClearAsync(Player player) =>
        money.RunOnceAsync(player.Id, OpKey.For(player, "gm-clear"), async unit =>
        {
            foreach (var balance in await Wallet.BalancesAsync(unit.Db, player.Id))
                await unit.MoveAsync(balance.Key, -balance.Value, "gm-clear");
            await unit.Db.StageClears.Where(c => c.UserId == player.Id).ExecuteDeleteAsync();
            await unit.Db.LotteryChances.Where(c => c.UserId == player.Id).ExecuteDeleteAsync();
            await unit.Db.RedBagOffers.Where(c => c.UserId == player.Id).ExecuteDeleteAsync();
            await unit.Db.Claims.Where(c => c.UserId == player.Id).ExecuteDeleteAsync();
            await unit.Db.Activities.Where(c => c.UserId == player.Id && c.Kind != ActivityKind.Login).ExecuteDeleteAsync();
            await unit.Db.Players.Where(p => p.Id == player.Id).ExecuteUpdateAsync(s => s
                .SetProperty(p => p.Stage, 1)
                .SetProperty(p => p.StageScore, 0)
                .SetProperty(p => p.Epoch, p => p.Epoch + 1));
            return new Done(true);
        });
}
