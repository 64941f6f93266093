/*
 * Checks what the tracking helper sends to the host and how the function timer measures. Track
 * turns a property map into a host JSON object of texts, or sends a record as JSON text, and the
 * fake host keeps both in Tracked. Timer results are read back from the log lines, with frames
 * supplying the passing time.
 */
using Tapzolo.Engine;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.Sdk;

public sealed class AnalyticsTests : SdkTestBase
{
    private (string name, IHostJsonObject? properties, string? text) LastTracked => Host.Risk.Tracked.Last();

    [Fact]
    public void Property_values_reach_the_host_as_text_in_the_map_order()
    {
        TaAPIHelper.Track("level_end", new Dictionary<string, object> { ["n"] = 3, ["r"] = 0.5, ["f"] = true, ["g"] = false, ["s"] = "x", ["big"] = 12345678901L, ["single"] = 1.25f });

        var (name, properties, _) = LastTracked;
        var json = (HostJsonObject)properties!;
        Assert.Equal("level_end", name);
        Assert.Equal(new[] { "n", "r", "f", "g", "s", "big", "single" }, json.Keys);
        // Booleans come out capitalised because each value is turned into text, unlike the JSON
        // literals of a record.
        Assert.Equal(new object?[] { "3", "0.5", "True", "False", "x", "12345678901", "1.25" }, json.Keys.Select(json.get));
    }

    [Fact]
    public void Reals_keep_their_point_on_a_machine_set_to_a_comma_locale()
    {
        // The culture belongs to the thread, which other tests may share, so it is restored even
        // when Track throws.
        var culture = Thread.CurrentThread.CurrentCulture;
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            TaAPIHelper.Track("amount", "amount", 0.5);
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = culture;
        }
        Assert.Equal("0.5", LastTracked.properties!.getString("amount"));
    }

    [Fact]
    public void A_missing_value_sends_nothing_and_logs_the_failure()
    {
        // One null value drops the whole event, the valid "a" included. The caller gets no
        // exception, only an error line with a stack trace.
        TaAPIHelper.Track("broken", new Dictionary<string, object> { ["a"] = 1, ["b"] = null! });

        Assert.Empty(Host.Risk.Tracked);
        Assert.Contains(Errors, e => e.StartsWith("埋点失败:") && e.Contains("at "));
    }

    [Fact]
    public void A_record_travels_as_its_json_text_and_is_logged()
    {
        TaAPIHelper.Track("ad_show", new Tapzolo.Game.Ads.AdShowTrackFeild(new Tapzolo.Game.Ads.AdParamBuilder().SetAdId("p-1").SetAdScenesName("S"), true, false));

        // The scene and placement were set on the builder, and the unset ad type still appears, as
        // an empty text.
        const string json = "{\"ad_scene\":\"S\",\"ad_type\":\"\",\"major_placement_id\":\"p-1\",\"is_ready\":true,\"is_effective\":false}";
        Assert.Equal(("ad_show", json), (LastTracked.name, LastTracked.text));
        Assert.Contains("埋点 事件ad_show:" + json, Infos);
    }

    [Fact]
    public void User_and_super_properties_are_not_reported()
    {
        TaAPIHelper.UserSet("k", 1);
        TaAPIHelper.UserAdd(new Dictionary<string, object> { ["k"] = 1 });
        TaAPIHelper.UserSetOnce("k", 1);
        TaAPIHelper.UserUnset("k");
        TaAPIHelper.SetSuperProperties("k", 1);
        TaAPIHelper.UnsetSuperProperty("k");

        // Looks at all risk calls and not just tracked events, so none of the six methods may
        // reach the host by another route.
        Assert.Empty(Host.Risk.Calls);
    }

    [Fact]
    public void A_label_never_begun_is_timed_from_the_latest_begin_of_any_label()
    {
        // "first" begins at 1 s, "second" at 3 s, and both ends come at 3.5 s. The unknown label
        // therefore takes 3.5 - 3 = 0.5 and "first" keeps its own 2.5. The opening second keeps a
        // start of zero from giving the same result.
        Frames.Seconds(1f);
        FunctionAnalysis.Begin("first");
        Frames.Seconds(2f);
        FunctionAnalysis.Begin("second");
        Frames.Seconds(0.5f);

        FunctionAnalysis.End("never");
        FunctionAnalysis.End("first");

        var ends = Infos.Where(l => l.Contains("结束时间")).ToList();
        Assert.Equal(0.5, Spent(ends[0]), 2);
        Assert.Equal(2.5, Spent(ends[1]), 2);
        Assert.StartsWith("性能分析-> never 结束时间 :", ends[0]);
    }

    /// <summary>
    /// The marker is five characters long, colon included, and all that follows it must be the
    /// number.
    /// </summary>
    private static double Spent(string line) => double.Parse(line[(line.IndexOf("消耗时间：", StringComparison.Ordinal) + 5)..]);

    [Fact]
    public void Name_tables_keep_their_texts_and_declaration_order()
    {
        // The counts and indexes pin the tables, so adding, removing or moving a constant means
        // changing these numbers too.
        Assert.Equal(54, SdkEventConst.All.Count);
        Assert.Equal(47, SdkUserConst.All.Count);
        Assert.Equal("DAILY_CHEST_REDEEM", SdkEventConst.DAILY_CHEST_REDEEM);
        Assert.Equal(new[] { "user_first_level_pass_1", "user_first_level_pass_5" }, new[] { SdkUserConst.All[5], SdkUserConst.All[9] });
        Assert.Equal(SdkUserConst.PANEL_SHOW, SdkUserConst.All[23]);
        Assert.Equal(SdkUserConst.AD_BTN, SdkUserConst.All[24]);
    }
}
