using Tapzolo.Server.Tests.Bursts;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>
/// The same 32-at-once bursts as on one server, through the balancer: the calls land on different
/// instances, so only the shared store can keep them to their one effect — no instance's own memory sees
/// the others' calls.
/// </summary>
public sealed class ClusterBurstTests(ClusterUnderTest cluster) : IClassFixture<ClusterUnderTest>
{
    public static TheoryData<string> OneClaimNames => [.. BurstScenarios.OneClaims.Keys];

    public static TheoryData<string> LimitedNames => [.. BurstScenarios.Limited.Keys];

    [PostgresTheory]
    [MemberData(nameof(OneClaimNames))]
    public Task Twins_and_retries_move_money_once_across_instances(string name) => BurstScenarios.RunAsync(cluster, BurstScenarios.OneClaims[name]);

    [PostgresTheory]
    [MemberData(nameof(LimitedNames))]
    public Task A_burst_across_instances_credits_each_count_once_and_stops_at_the_limit(string name) =>
        BurstScenarios.RunAsync(cluster, BurstScenarios.Limited[name]);

    [PostgresFact]
    public Task Logins_of_one_device_on_several_instances_make_one_account() => BurstScenarios.RunDeviceLoginsAsync(cluster);

    [PostgresFact]
    public Task Taps_on_the_floating_packet_on_several_instances_make_one_offer() => BurstScenarios.RunFloatingOffersAsync(cluster);

    [PostgresFact]
    public Task Scores_reported_on_several_instances_all_count() => BurstScenarios.RunScoreReportsAsync(cluster);
}
