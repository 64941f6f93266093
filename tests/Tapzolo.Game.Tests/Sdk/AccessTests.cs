/*
 * Checks the thin layer between the game and its Android host: the activity lookup, the conversion
 * of maps to host JSON, the device identifier and the JSON object itself. Answers meant for a
 * listener pass through TaskQueue, so they are heard only once Dispatch runs.
 */
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.Sdk;

public sealed class AccessTests : SdkTestBase
{
    [Fact]
    public void The_activity_is_looked_up_once_and_logged()
    {
        Assert.Same(Host.Activity, Activity.Instance.context);
        Assert.Equal("test-player", Activity.Instance.activityObj);
        Assert.Contains("Activity init", Infos);
        Assert.Contains("activityObj :test-player", Infos);
    }

    [Fact]
    public void A_property_map_becomes_a_host_object_of_texts()
    {
        var json = AndroidToHostHelperNative.Instance.CreateJsonObject(new Dictionary<string, object> { ["a"] = 1, ["b"] = "x" });

        Assert.Equal(("1", "x"), (json.getString("a"), json.getString("b")));
        Assert.Equal("{\"a\":\"1\",\"b\":\"x\"}", json.toJson());
        // A null map gives an empty object rather than an error.
        Assert.Equal("{}", AndroidToHostHelperNative.Instance.CreateJsonObject(null).toJson());
    }

    [Fact]
    public void A_device_identifier_answer_waits_for_the_next_task_queue_dispatch()
    {
        string? heard = null;
        var listener = new ShuziNativeListener(msg => heard = msg);

        ShuziNative.Instance.getQueryID(Activity.Instance, "desk", "hello", 0, listener);
        // Nothing may be heard during the call itself; the answer sits in the queue as its one
        // pending task.
        Assert.Null(heard);
        Assert.Equal(1, TaskQueue.Instance.PendingCount);

        TaskQueue.Instance.Dispatch();
        Assert.Equal("device-42", heard);
        // Without a listener the identifier is returned directly, with no dispatch needed.
        Assert.Equal("device-42", ShuziNative.Instance.getQueryID(Activity.Instance, "desk", "hello"));
    }

    [Fact]
    public void A_host_json_object_replaces_a_key_in_place_and_reads_back_what_the_host_wrote()
    {
        // The value of "data" is a text that holds JSON, so it reads back unescaped, while "o" is
        // a real nested object and reads back as its JSON text.
        var json = HostJsonObject.Parse("{\"data\":\"{\\\"id\\\":1}\",\"n\":5,\"r\":0.5,\"f\":true,\"o\":{\"k\":1}}");
        json.put("n", 6);

        Assert.Equal(new[] { "data", "n", "r", "f", "o" }, json.Keys);
        Assert.Equal(("{\"id\":1}", "6", "0.5", "true", "{\"k\":1}"), (json.getString("data"), json.getString("n"), json.getString("r"), json.getString("f"), json.getString("o")));
        // A missing key makes getString throw, whereas get answers null.
        Assert.Throws<KeyNotFoundException>(() => json.getString("missing"));
        Assert.Null(json.get("missing"));
    }
}
