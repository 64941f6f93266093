using Tapzolo.Server.Tests.Bursts;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>The 32-at-once bursts against the server in this process, on whichever store the run uses.</summary>
public sealed class IdempotencyTests(ServerUnderTest server) : IClassFixture<ServerUnderTest>
{
    public static TheoryData<string> OneClaimNames => [.. BurstScenarios.OneClaims.Keys];

    public static TheoryData<string> LimitedNames => [.. BurstScenarios.Limited.Keys];

    [Theory]
    [MemberData(nameof(OneClaimNames))]
    public Task Twins_and_retries_move_money_once(string name) => BurstScenarios.RunAsync(server, BurstScenarios.OneClaims[name]);

    /// <summary>Without a request id, or with a new one per tap, a second tap is a new claim, but no count is ever credited twice and the limit holds.</summary>
    [Theory]
    [MemberData(nameof(LimitedNames))]
    public Task A_burst_credits_each_count_once_and_stops_at_the_limit(string name) => BurstScenarios.RunAsync(server, BurstScenarios.Limited[name]);

    [Fact]
    public Task Logins_of_one_device_at_once_make_one_account() => BurstScenarios.RunDeviceLoginsAsync(server);

    [Fact]
    public Task Taps_on_the_floating_packet_at_once_make_one_offer() => BurstScenarios.RunFloatingOffersAsync(server);

    [Fact]
    public Task Scores_reported_at_once_all_count() => BurstScenarios.RunScoreReportsAsync(server);
}
