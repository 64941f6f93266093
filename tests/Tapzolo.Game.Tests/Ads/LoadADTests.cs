/*
 * Runs LoadAD's static calls against the fake ad host, from the load through the optional
 * automatic show to callbacks, tracking reports and the interstitial cool-down. LoadGromoreAd
 * chooses the kind of ad by a type code: "0" splash, "1" rewarded video, "2" feed and "3"
 * interstitial. Host answers arrive during Drain, and the callbacks then append words to _heard,
 * so the joined text shows which were called and in what order. LoadAD holds bIsShow and
 * bIsInterstitial as static state, which outlasts a single call.
 */
using System.Numerics;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Tests.Sdk.Fakes;
using Tapzolo.Game.Shell.Timing;

namespace Tapzolo.Game.Tests.Ads;

public sealed class LoadADTests : SdkTestBase
{
    /// <summary>
    /// Supplies the built-in placement ids; its counters and cadences play no part in these tests.
    /// </summary>
    private readonly AdData _ids = new();
    private readonly List<string> _heard = new();

    private Action Hear(string what) => () => _heard.Add(what);

    /// <summary>
    /// Gives every callback it passes a word of its own, so an unexpected call shows up in _heard
    /// just as a missing one does.
    /// </summary>
    private void LoadReward(bool autoShow = true) =>
        LoadAD.LoadGromoreAd("RewardedVideo_level_pass", _ids.StageClose, "1",
            onAdClickedCallback: Hear("click"), onAdShowCallback: Hear("show"), onAdDismissCallback: Hear("dismiss"),
            onAdLoadTimeoutCallback: Hear("timeout"), onAdLoadFailCallback: Hear("fail"), onAdLoadSuccessCallback: Hear("loaded"),
            onRewardVerifyCallback: Hear("reward"), OnShowFailCallback: Hear("show-fail"), OnLoadingCallback: Hear("loading"),
            bIsAutoShow: autoShow);

    /// <summary>
    /// Evaluated anew on each use, so it includes reports made since the last look. Reports without
    /// properties are left out, and the cast requires the rest to carry a HostJsonObject.
    /// </summary>
    private IEnumerable<(string name, HostJsonObject props)> Tracked =>
        Host.Risk.Tracked.Where(t => t.properties != null).Select(t => (t.name, (HostJsonObject)t.properties!));

    [Theory]
    [InlineData(FakeShow.Watched, "loading loaded show reward dismiss")]
    [InlineData(FakeShow.ClosedEarly, "loading loaded show dismiss")]
    [InlineData(FakeShow.ShowFail, "loading loaded show-fail")]
    public void Only_a_watched_rewarded_video_verifies_its_reward(FakeShow outcome, string expected)
    {
        Host.Ads.ShowOutcome = outcome;
        LoadReward();
        Drain();

        Assert.Equal(expected, string.Join(' ', _heard));
        Assert.Equal(outcome == FakeShow.Watched, Tracked.Any(t => t.name == "ad_video_complete"));
        // Only a dismissal (or a later failed load) ends the showing state; a show failure leaves it up.
        Assert.Equal(outcome == FakeShow.ShowFail, LoadAD.bIsShow);
    }

    [Fact]
    public void An_ad_counts_as_showing_from_its_load_until_its_dismissal()
    {
        Host.Ads.ShowOutcome = FakeShow.ShowOnly;
        LoadReward();
        Drain();
        Assert.True(LoadAD.bIsShow);

        // Shows the same placement again without another load, just to obtain the dismissal that
        // takes bIsShow back to false.
        Host.Ads.ShowOutcome = FakeShow.ClosedEarly;
        LoadAD.ShowGromoreAd(_ids.StageClose, "1");
        Drain();
        Assert.False(LoadAD.bIsShow);
    }

    [Theory]
    [InlineData(FakeLoad.Timeout, "timeout", "LoadTimeout:+ Adid:")]
    [InlineData(FakeLoad.Fail, "fail", "LoadFail:+ Adid:")]
    public void A_load_that_does_not_arrive_shows_the_loading_tip_reports_an_unready_show_and_tells_the_caller(FakeLoad outcome, string action, string log)
    {
        var hud = new FakeAdHud();
        Action<string> tip = t => hud.flyText(System.Numerics.Vector3.Zero, Engine.Rendering.Color.red, t, false);
        // TipRaised is static, so the handler is kept in a variable and removed in the finally
        // block; otherwise this hud would go on receiving tips from later tests.
        LoadAD.TipRaised += tip;
        try
        {
            Host.Ads.LoadOutcome = _ => outcome;
            LoadReward();
            Drain();

            Assert.Equal(new[] { "loading", action }, _heard);
            Assert.Equal(new[] { (Vector3.Zero, (Color?)Color.red, "视频加载中", false) }, hud.Tips);
            Assert.Contains(Infos, l => l.StartsWith(log + _ids.StageClose));
            // An ad_show report is made even though nothing was shown; is_ready tells the two
            // cases apart. The flags are read back as the texts True and False.
            var show = Tracked.Single(t => t.name == "ad_show").props;
            Assert.Equal(new[] { "ad_scene", "ad_type", "ad_source", "is_ready", "is_effective" }, show.Keys);
            Assert.Equal(("False", "True", "topon"), (show.getString("is_ready"), show.getString("is_effective"), show.getString("ad_source")));
            Assert.False(LoadAD.bIsShow);
        }
        finally
        {
            LoadAD.TipRaised -= tip;
        }
    }

    [Fact]
    public void Without_a_hud_a_failed_load_still_reaches_the_caller()
    {
        Host.Ads.LoadOutcome = _ => FakeLoad.Fail;
        // No handler is attached to TipRaised here, so raising the tip must cope with having no
        // listener and still go on to the fail callback.
        LoadReward();
        Drain();

        Assert.Contains("fail", _heard);
    }

    [Fact]
    public void The_funnel_reports_name_the_scene_type_source_and_placement()
    {
        LoadReward();
        Drain();
        // The click is sent after the ad has run to its dismissal, which is why ad_click stands
        // last in the expected order.
        Host.Ads.Click(_ids.StageClose);
        Drain();

        Assert.Equal(new[] { "ad_trigger", "ad_show", "ad_video_complete", "ad_close", "ad_click" }, Tracked.Select(t => t.name));
        // ad_show is left out because its properties differ: it carries is_ready and is_effective,
        // which are checked after the loop.
        foreach (var (name, props) in Tracked.Where(t => t.name != "ad_show"))
        {
            Assert.Equal(new[] { "ad_scene", "ad_type", "ad_source", "major_placement_id" }, props.Keys);
            Assert.Equal(("RewardedVideo_level_pass", "1", "topon", _ids.StageClose),
                (props.getString("ad_scene"), props.getString("ad_type"), props.getString("ad_source"), props.getString("major_placement_id")));
        }
        Assert.Equal(("True", "True"), (Tracked.Single(t => t.name == "ad_show").props.getString("is_ready"), Tracked.Single(t => t.name == "ad_show").props.getString("is_effective")));
    }

    [Fact]
    public void A_second_interstitial_during_the_cool_down_is_loaded_but_not_shown_and_one_after_it_is()
    {
        void Interstitial() => LoadAD.LoadGromoreAd("Interstitial_level_pass_next", _ids.StageOver, "3", bIsAutoShow: true);

        Interstitial();
        Drain();
        // Four seconds lie inside the ten-second cool-down begun by the first show, so the load
        // count rises to 2 while the show count stays at 1. The seven seconds further down make
        // eleven, and the third call is shown.
        Frames.Seconds(4f);
        Interstitial();
        Drain();
        Assert.Equal((2, 1), (Host.Ads.Count("InterstitialAdLoad"), Host.Ads.Count("InterstitialAdShow")));
        // False means that interstitials are held back for now; it does not say whether one is on
        // screen.
        Assert.False(LoadAD.bIsInterstitial);

        Frames.Seconds(7f);
        Interstitial();
        Drain();

        Assert.Equal((3, 2), (Host.Ads.Count("InterstitialAdLoad"), Host.Ads.Count("InterstitialAdShow")));
        // Two shows begin two cool-downs, while the held-back call begins none.
        Assert.Equal(2, Infos.Count(l => l == "进入插屏Cd"));
        Assert.Contains("恢复插屏播放", Infos);
    }

    [Fact]
    public void The_cool_down_ends_after_ten_seconds_even_when_every_routine_is_stopped_during_it()
    {
        void Interstitial() => LoadAD.LoadGromoreAd("Interstitial_level_pass_next", _ids.StageOver, "3", bIsAutoShow: true);

        Interstitial();
        Drain();
        Frames.Seconds(2f);
        // Stopped at two seconds; the nine that follow pass the ten-second mark. If the cool-down
        // hung on a routine, bIsInterstitial would stay false and the second show would not come.
        Scheduler.StopAllRoutine(); // as a boot re-run does
        Frames.Seconds(9f);
        Interstitial();
        Drain();

        Assert.Equal(2, Host.Ads.Count("InterstitialAdShow"));
        Assert.False(LoadAD.bIsInterstitial); // the second show began a cool-down of its own
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "show dismiss")]
    public void Taking_a_feed_away_closes_it_once_and_only_if_it_came_on_screen(bool shown, string expected)
    {
        // bIsAutoShow is not passed, so the feed is loaded and stays off screen until
        // ShowGromoreAd is called.
        LoadAD.LoadGromoreAd("FeedAd", _ids.PackOpen, "2", onAdShowCallback: Hear("show"), onAdDismissCallback: Hear("dismiss"));
        Drain();
        if (shown) LoadAD.ShowGromoreAd(_ids.PackOpen, "2");
        Drain();
        var bridge = Tapzolo.Game.Ads.AdManagerNative.Instance;
        bridge.RemveFeedView(_ids.PackOpen); // the host answers with a dismissal, shown or not
        Drain();
        // Repeats the removal to prove that a feed already closed gives neither another dismiss
        // nor another ad_close.
        bridge.RemveFeedView(_ids.PackOpen);
        Drain();

        Assert.Equal(expected, string.Join(' ', _heard));
        Assert.Equal(shown ? 1 : 0, Tracked.Count(t => t.name == "ad_close"));
        Assert.False(LoadAD.bIsShow);
    }

    [Fact]
    public void A_feed_fills_the_bottom_quarter_of_the_screen()
    {
        AppInfo.ScreenWidth = 1080;
        AppInfo.ScreenHeight = 1920;
        LoadAD.LoadGromoreAd("FeedAd", _ids.PackOpen, "2", bIsAutoShow: true);
        Drain();

        var load = Host.Ads.Calls.Single(c => c.Name == "FeedAdLoad").Args;
        var show = Host.Ads.Calls.Single(c => c.Name == "FeedAdShow").Args;
        // The height is 1920 / 4 = 480 and the top edge is 1920 - 480 = 1440, at full width. The
        // load receives width and height, and the show receives left, top, width and height.
        Assert.Equal((1080, 480), ((int)load[2]!, (int)load[3]!));
        Assert.Equal(new object?[] { _ids.PackOpen, Host.Activity, 0, 1440, 1080, 480 }, show);
    }

    [Fact]
    public void With_ads_switched_off_a_load_fails_on_the_next_frame_without_asking_the_host()
    {
        Config.AdEnable = false;
        string? failedId = null;
        LoadAD.LoadGromoreAd("RewardedVideo_level_pass", _ids.StageClose, "1", onAdLoadFailCallback: () => failedId = "heard");
        var direct = new List<string>();
        // Goes to the bridge without LoadAD, which shows that the switch holds for direct calls
        // too; the callback receives the placement id.
        Tapzolo.Game.Ads.AdManagerNative.Instance.RewardAdLoad("p-direct", "{}", new AdCallBack(AdLoadFail: direct.Add));

        // The failure must not arrive inside the load call itself, so both are still unheard
        // before Drain.
        Assert.Null(failedId);
        Assert.Empty(direct);
        Drain();

        Assert.Equal("heard", failedId);
        Assert.Equal(new[] { "p-direct" }, direct);
        Assert.Empty(Host.Ads.Calls);
    }

    [Fact]
    public void Shows_are_not_switched_off()
    {
        // The switch stops loads alone; each of these bridge calls still reaches the host, in
        // order.
        Config.AdEnable = false;
        var bridge = Tapzolo.Game.Ads.AdManagerNative.Instance;
        bridge.RewardAdShow("p");
        bridge.InterstitialAdShow("p");
        bridge.SplashAdShow("p");
        bridge.FeedAdShow("p", 1, 2, 3, 4);
        bridge.RemveFeedView("p");

        Assert.Equal(new[] { "RewardAdShow", "InterstitialAdShow", "SplashAdShow", "FeedAdShow", "RemveFeedView" }, Host.Ads.Calls.Select(c => c.Name));
    }

    [Fact]
    public void An_ad_network_that_throws_is_heard_as_a_failed_load()
    {
        Host.Ads.Throws = true;
        LoadReward();
        Drain();

        // The exception is logged under the method's name and becomes the fail callback. The word
        // loading is missing, unlike after a load that the host accepts and then fails.
        Assert.Equal(new[] { "fail" }, _heard);
        Assert.Contains(Errors, e => e.StartsWith("RewardAdLoad :"));
    }

    [Fact]
    public void A_placement_takes_the_names_of_its_last_entry_in_the_shipped_table()
    {
        // p-x stands in the table twice with different names, and the later row wins. The rows
        // have no ad_type, which must come back as empty text and not as null.
        Resources.RegisterValue(AdConfigTable.Path, "{\"list\":[" +
            "{\"mPlacementId\":\"p-x\",\"ad_type_name\":\"old\",\"ad_scenes_name\":\"S1\",\"adpos_name\":\"P1\"}," +
            "{\"mPlacementId\":\"p-y\",\"ad_type_name\":\"other\",\"ad_scenes_name\":\"S2\",\"adpos_name\":\"P2\"}," +
            "{\"mPlacementId\":\"p-x\",\"ad_type_name\":\"new\",\"ad_scenes_name\":\"S3\",\"adpos_name\":\"P3\"}]}");

        var param = LoadAD.GetAdData("p-x");
        Assert.Equal(("p-x", "new", "S3", "P3", ""), (param.mPlacementId, param.ad_type_name, param.ad_scenes_name, param.adpos_name, param.ad_type));
        // An unknown id gives an empty record, not null, so callers can use the result without a
        // check.
        Assert.Equal(new AdParamBuilder().ToJson(), LoadAD.GetAdData("p-unknown").ToJson());

        LoadAD.LoadGromoreAd("R", "p-x", "1");
        // Read without a Drain, since the request goes to the host within the load call. The
        // record found in the table is passed on as its second argument.
        Assert.Equal(param.ToJson(), Host.Ads.Calls.Single().Args[1]);
    }

    [Fact]
    public void A_missing_or_broken_table_gives_empty_records()
    {
        // Nothing is registered for the first lookup and the second meets unreadable JSON. Both
        // give a record whose mPlacementId is empty, not the id that was asked for.
        Assert.Equal("", LoadAD.GetAdData(_ids.StageClose).mPlacementId);
        Resources.RegisterValue(AdConfigTable.Path, "{broken");
        Assert.Equal("", LoadAD.GetAdData(_ids.StageClose).mPlacementId);
    }

    [Fact]
    public void A_splash_load_carries_the_network_configuration_as_its_code_id()
    {
        SplashNetworkConfig.Current = new SplashNetworkConfig { unit_id = 12, adapter_class = "Adapter", account_id = "acc", position_id = "pos", app_id = "app", app_name = "名" };
        try
        {
            LoadAD.LoadGromoreAd("Splash", _ids.AppOpen, "0");
        }
        finally
        {
            // Current is static, so a new configuration replaces it even if the load throws. The
            // host call has been recorded by then, so resetting before the checks loses nothing.
            SplashNetworkConfig.Current = new SplashNetworkConfig();
        }

        var codeId = (string)Host.Ads.Calls.Single(c => c.Name == "SplashAdLoad").Args[1]!;
        var outer = HostJsonObject.Parse(codeId);
        Assert.Equal(("12", "4", "28", "Adapter"), (outer.getString("unit_id"), outer.getString("ad_type"), outer.getString("nw_firm_id"), outer.getString("adapter_class")));
        // content is JSON text held as a string inside the outer object, so it has to be parsed a
        // second time. The numeric unit_id 12 is read back as text.
        var content = HostJsonObject.Parse(outer.getString("content"));
        Assert.Equal(("acc", "pos", "1", "app", "名"), (content.getString("account_id"), content.getString("position_id"), content.getString("zoomoutad_sw"), content.getString("app_id"), content.getString("app_name")));
    }

    [Fact]
    public void An_unknown_type_code_loads_nothing_but_is_still_reported_as_triggered()
    {
        LoadAD.LoadGromoreAd("R", _ids.StageClose, "7", bIsAutoShow: true);
        LoadAD.ShowGromoreAd(_ids.StageClose, null);
        Drain();

        Assert.Empty(Host.Ads.Calls);
        // The single ad_trigger comes from the load with code 7, sent although no kind matches.
        // The show with a null code adds no report and does not throw.
        Assert.Equal(new[] { "ad_trigger" }, Tracked.Select(t => t.name));
    }
}
