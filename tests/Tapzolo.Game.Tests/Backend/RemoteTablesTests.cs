/*
 * Checks both ways out of RemoteTables.FetchCloudConfig: the rows go to the first callback, or the
 * second one is called when the request fails or the table is missing from the answer. Each test
 * scripts the server, starts the routine on a fresh caller and waits for rows or an error line.
 */
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Tests.Backend;

public sealed class RemoteTablesTests : IDisposable
{
    private readonly ScriptedServer _server = new();
    private readonly BackendScope _scope;

    public RemoteTablesTests()
    {
        _scope = new BackendScope(_server.Url);
        BackendScope.StoreUser();
    }

    public void Dispose()
    {
        _scope.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void The_boot_configuration_is_asked_for_by_table_name_alone_and_hands_over_its_rows()
    {
        // The rows lie one level below data, under the name of the table that was asked for.
        _server.Answer = _ => ScriptedReply.Json(ScriptedGame.Envelope(
            "{\"CloudConfig\":[{\"cloud_position\":101,\"cloud_interval\":3},{\"cloud_position\":1101,\"cloud_interval\":1}]}"));
        List<CloudConfigItem>? rows = null;

        BackendScope.NewCaller().StartRoutine(RemoteTables.FetchCloudConfig(r => rows = r, () => { }));

        Assert.True(_scope.Until(() => rows != null));
        Assert.Equal([(101, 3), (1101, 1)], rows!.Select(r => (r.cloud_position, r.cloud_interval)));
        // Single makes sure that one fetch sends one request.
        var request = _server.Requests.Single();
        Assert.Equal(("/api/backend/game_config_messages/gain_rules", "{\"table_name\":\"CloudConfig\"}"), (request.Path, request.BodyText));
    }

    /// <summary>
    /// The log line names the first member that is missing: data.CloudConfig when data is an empty
    /// object, data when there is none. An HTTP error never gets as far as reading members.
    /// </summary>
    [Theory]
    [InlineData(500, "{}", "发起网络请求失败")]
    [InlineData(200, "{\"status\":0,\"message\":\"\",\"data\":{}}", "接口返回的数据无法读取： 路径：/api/backend/game_config_messages/gain_rules 字段：data.CloudConfig")]
    [InlineData(200, "{\"status\":0,\"message\":\"\"}", "接口返回的数据无法读取： 路径：/api/backend/game_config_messages/gain_rules 字段：data")]
    public void A_failed_fetch_or_a_table_without_rows_goes_to_the_boot_failure_once(int status, string body, string logLine)
    {
        _server.Answer = _ => ScriptedReply.Json(body, status);
        // A count, because a second call would send the boot to its restart twice; the settling
        // below gives such a call time to come.
        var failed = 0;
        var handed = false;

        BackendScope.NewCaller().StartRoutine(RemoteTables.FetchCloudConfig(_ => handed = true, () => failed++));
        Assert.True(_scope.Until(() => _server.Requests.Count == 1 && _scope.Errors.Any()));
        _scope.Settle();

        // the boot cannot go on without the table, so both end at its restart
        Assert.Equal((1, false), (failed, handed));
        Assert.StartsWith(logLine, Assert.Single(_scope.Errors));
        // The fetch has its own failure callback, so the general break-off panel stays shut.
        Assert.Empty(_scope.Panels.Calls);
    }
}
