using System.Net;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>When the wallet refuses a transfer, the record says so and no money moves.</summary>
public sealed class FailedPayoutTests(FailingWalletServer server) : IClassFixture<FailingWalletServer>
{
    [Fact]
    public async Task A_refused_transfer_is_recorded_as_failed_and_moves_nothing()
    {
        var player = await server.LoginAsync();
        await player.BindWeChatAsync();
        await player.PlayStagesAsync(5);
        var cash = await player.CashAsync();

        var answer = await player.WithdrawAsync("read_packet", 1);

        Assert.Equal(HttpStatusCode.BadGateway, answer.Status);
        Assert.Equal(cash, await player.CashAsync());
        var record = (await player.PostAsync("/api/v1/wechat_user/withdraw_logs", new { userId = player.Uid })).Data[0];
        Assert.Equal("fail_payment", record.GetProperty("status").GetString());
        Assert.Equal(1, (await player.GetAsync("/elimination/withdraw_list/v2_withdraw_list")).Data.GetProperty("list")[0].GetProperty("remain_times").GetInt32());
    }
}
