using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data.Store;
using Tapzolo.Server.Endpoints;
using Tapzolo.Server.Tests.Support;
using Tapzolo.Tests.Shared;
using Tapzolo.Tests.Shared.Cluster;

namespace Tapzolo.Server.Tests;

/// <summary>Instances sharing one PostgreSQL behind a balancer keep nothing to themselves that a player or an operator would notice.</summary>
public sealed class ClusterTests(ClusterUnderTest cluster) : IClassFixture<ClusterUnderTest>
{
    [PostgresFact]
    public async Task The_balancer_spreads_requests_over_every_instance_and_each_one_serves_any_player()
    {
        var servedBy = new HashSet<string>();
        for (var i = 0; i < 4 * cluster.Direct.Count; i++)
        {
            using var health = await cluster.Http.GetAsync("/health");
            health.EnsureSuccessStatusCode();
            servedBy.Add(health.Headers.GetValues(LoadBalancer.ServedByHeader).Single());
        }
        Assert.Equal(cluster.Cluster.Balancer.ServerNames.Order(), servedBy.Order());

        // a login answered by one instance is honoured by every other one, and they all see the same progress
        var player = await cluster.LoginAsync();
        await player.PlayStagesAsync(2);
        foreach (var instance in cluster.Direct)
            Assert.Equal(3, (await player.Via(instance).PostAsync("/elimination/stages")).EnsureSuccess().Int("stage_num"));
    }

    /// <summary>
    /// The bound: an instance that did not save the change takes it on its next economy refresh
    /// (Tapzolo:EconomyRefreshSeconds, 15 s unless set; 1 s here), so within one period and the time a refresh takes.
    /// </summary>
    [PostgresFact]
    public async Task An_economy_change_saved_through_the_balancer_is_in_force_on_every_instance_within_one_refresh()
    {
        var rows = JsonNode.Parse(await AdminAsync(HttpMethod.Get, "/admin/economy/cloud_config", null))!.AsArray();
        var interval = (int)rows.Single(r => (int)r!["cloud_position"]! == 101)!["cloud_interval"]! + 3;
        rows.Single(r => (int)r!["cloud_position"]! == 101)!["cloud_interval"] = interval;
        var player = await cluster.LoginAsync();

        await AdminAsync(HttpMethod.Put, "/admin/economy/cloud_config", rows.ToJsonString());
        var saved = Stopwatch.StartNew();

        var bound = ClusterUnderTest.EconomyRefresh + TimeSpan.FromSeconds(2);
        foreach (var instance in cluster.Direct)
        {
            while (await CloudIntervalAsync(player.Via(instance)) != interval)
            {
                Assert.True(saved.Elapsed < bound, $"an instance still showed the old economy {saved.Elapsed.TotalSeconds:0.0} s after the change");
                await Task.Delay(50);
            }
        }
    }

    /// <summary>Instances brought up together on an empty database each make it ready or wait for the one that does, and all of them serve.</summary>
    [PostgresFact]
    public async Task Instances_started_together_on_an_empty_database_all_come_up_on_one_schema_and_one_economy()
    {
        for (var round = 0; round < 3; round++)
        {
            await using var database = await TestDatabase.CreateAsync();
            using var together = await ServerCluster.StartAsync(4, ClusterUnderTest.ServerArguments(database));
            foreach (var server in together.Servers)
            {
                using var http = new HttpClient { BaseAddress = new Uri(server.Url) };
                var player = await TestPlayer.LoginAsync(http);
                (await player.PostAsync("/elimination/stages")).EnsureSuccess();
            }
            await using var db = database.OpenContext();
            Assert.Empty(await db.Database.GetPendingMigrationsAsync());
            Assert.Equal(1, await db.EconomyRevisions.CountAsync());
            Assert.DoesNotContain("could not be prepared", together.Output);
        }
    }

    /// <summary>An instance waiting for another to prepare the database says so to the balancer's check, and is ready once that is done.</summary>
    [PostgresFact]
    public async Task An_instance_answers_the_readiness_check_only_once_its_store_is_prepared()
    {
        await using var database = await TestDatabase.CreateAsync();
        await using var holder = database.OpenContext();
        var held = await PreparationLock.TakeAsync(holder);
        using var server = ServerProcess.With([.. ClusterUnderTest.ServerArguments(database)]);
        using var http = new HttpClient { BaseAddress = new Uri(server.Url) };

        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("/health")).StatusCode);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await http.GetAsync(HealthEndpoints.ReadyPath)).StatusCode);

        await held.DisposeAsync();
        var deadline = Stopwatch.StartNew();
        while ((await http.GetAsync(HealthEndpoints.ReadyPath)).StatusCode != HttpStatusCode.OK)
        {
            Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(60), "the instance never became ready:\n" + server.Output);
            await Task.Delay(50);
        }
    }

    private static async Task<int> CloudIntervalAsync(TestPlayer player)
    {
        var table = (await player.PostAsync("/api/backend/game_config_messages/gain_rules", new { table_name = "CloudConfig" })).EnsureSuccess().Data.GetProperty("CloudConfig");
        return table.EnumerateArray().Single(r => r.GetProperty("cloud_position").GetInt32() == 101).GetProperty("cloud_interval").GetInt32();
    }

    private async Task<string> AdminAsync(HttpMethod method, string path, string? body)
    {
        using var request = new HttpRequestMessage(method, path);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", ServerUnderTest.AdminToken);
        if (body is not null) request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        using var answer = await cluster.Http.SendAsync(request);
        var text = await answer.Content.ReadAsStringAsync();
        Assert.True(answer.IsSuccessStatusCode, $"{method} {path}: {(int)answer.StatusCode} {text}");
        return text;
    }
}
