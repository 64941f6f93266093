using System.Net.Http.Json;
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>
/// 32 calls at once through the balancer land on different instances, so only the shared store can keep
/// them to their one effect: no instance's own memory sees the others' calls.
/// </summary>
public sealed class ClusterBurstTests(ClusterUnderTest cluster) : IClassFixture<ClusterUnderTest>
{
    private const int Burst = 32;

    [PostgresFact]
    public async Task Tourist_logins_of_one_device_at_once_make_one_account()
    {
        var device = "device-" + Guid.NewGuid().ToString("N");
        var answers = await Task.WhenAll(Enumerable.Range(0, Burst).Select(async _ =>
        {
            using var answer = await cluster.Http.PostAsJsonAsync("/host/tourist_login", new { product_id = "tapzolo", version = "1.0.0", query_id = device });
            return new Answer(answer.StatusCode, await answer.Content.ReadAsStringAsync());
        }));

        Assert.All(answers, a => a.EnsureSuccess());
        Assert.Single(answers.Select(a => a.Data.GetProperty("id").GetString()).Distinct());
        await using var db = cluster.Database.OpenContext();
        Assert.Equal(1, await db.Players.CountAsync(p => p.DeviceId == device));
    }

    /// <summary>The desktop host sends a new request id with every tap, so the ids cannot merge these: the tier itself must.</summary>
    [PostgresFact]
    public async Task Newcomer_payouts_with_distinct_request_ids_at_once_pay_once()
    {
        var player = await cluster.LoginAsync();
        // enough cash for several payouts, so only the tier's once-only rule can stop the second one
        await player.PlayStagesAsync(26);
        await player.BindWeChatAsync();
        var cash = await player.CashAsync();
        Assert.True(cash >= 3 * 0.3, $"cash {cash} pays fewer than three newcomer tiers");

        var answers = await Task.WhenAll(Enumerable.Range(0, Burst).Select(i => player.WithdrawAsync("read_packet", 1, requestId: $"tap-{i}-{Guid.NewGuid():N}")));

        Assert.Single(answers, a => a.Succeeded);
        Assert.All(answers.Where(a => !a.Succeeded), a => Assert.Contains(a.EnsureRefused().Code, new[] { 409, 422 }));
        await using var db = cluster.Database.OpenContext();
        Assert.Equal(1, await db.Payouts.CountAsync(p => p.UserId == player.Id && p.Kind == "read_packet" && p.OptionId == 1));
        Assert.Equal(cash - 0.3, await player.CashAsync(), 6);
        await cluster.AssertLedgerMatchesBalancesAsync();
    }

    [PostgresFact]
    public async Task Floating_red_packet_offers_at_once_make_one_offer_and_the_packet_goes_on_after_its_receive()
    {
        var player = await cluster.LoginAsync();

        var offers = await Task.WhenAll(Enumerable.Range(0, Burst).Select(_ => player.PostAsync("/elimination/red_bag")));

        Assert.All(offers, a => a.EnsureSuccess());
        Assert.Single(offers.Select(a => a.Data.GetRawText()).Distinct());
        await using (var db = cluster.Database.OpenContext())
            Assert.Equal(1, await db.RedBagOffers.CountAsync(o => o.UserId == player.Id));

        var cash = await player.CashAsync();
        var taken = (await player.PostAsync("/elimination/red_bag/receive", new { uid = player.Uid, user_video = "1" })).EnsureSuccess();
        Assert.Equal(cash + taken.Float("user_money"), await player.CashAsync(), 6);

        // not stuck: the next tap makes a new offer, and its receive credits it
        (await player.PostAsync("/elimination/red_bag")).EnsureSuccess();
        cash = await player.CashAsync();
        var next = (await player.PostAsync("/elimination/red_bag/receive", new { uid = player.Uid, user_video = "1" })).EnsureSuccess();
        Assert.Equal(cash + next.Float("user_money"), await player.CashAsync(), 6);
        await cluster.AssertLedgerMatchesBalancesAsync();
    }
}
