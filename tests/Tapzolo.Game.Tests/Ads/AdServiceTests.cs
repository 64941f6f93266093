/*
 * Drives AdService against the fake ad host, whose answers are chosen through Host.Ads.LoadOutcome
 * and ShowOutcome. Load keeps a record for the placement id, and the record's status moves when
 * the host's answers are delivered, so a test has to call Drain or advance Frames before it looks
 * at a result. AdLoader hands out the live record, while AdService.GetAdInfo returns a snapshot.
 * Listeners append to lists, so their order and number can be checked as well.
 */
using Tapzolo.Game.Ads;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.Ads;

public sealed class AdServiceTests : SdkTestBase
{
    private static AdService Service => AdService.Instance;

    private static AdParamBuilder Param(string id, string scene = "S") => new AdParamBuilder().SetAdId(id).SetAdScenesName(scene).SetAdType("1");

    /// <summary>
    /// Takes a new snapshot on every call, so it follows the live status. The id must already have
    /// been loaded, since GetAdInfo gives null for an unknown one.
    /// </summary>
    private EAdStatus StatusOf(string id) => Service.GetAdInfo(id)!.status;

    [Fact]
    public void A_record_follows_its_ad_through_load_show_and_dismissal()
    {
        // ShowOnly ends with the show report, which leaves the dismissal to be sent by hand below.
        Host.Ads.ShowOutcome = FakeShow.ShowOnly;
        var loaded = new List<bool>();
        Service.Load(EAdType.Reward, Param("p-1"), loaded.Add, isPreLoad: false);
        Assert.Equal(EAdStatus.None, StatusOf("p-1")); // until the host answers
        Drain();
        Assert.Equal((EAdStatus.Loaded, true), (StatusOf("p-1"), loaded.Single()));

        Service.Show("p-1", false, null, null, null, null);
        Assert.Equal(EAdStatus.Loaded, StatusOf("p-1")); // until the host reports the show
        // The record becomes current as soon as Show is called, ahead of the host's report, and it
        // is the live object, not a snapshot.
        Assert.Same(AdLoader.Instance.GetAdInfo("p-1"), Service.current);
        Drain();
        Assert.Equal(EAdStatus.Showing, StatusOf("p-1"));

        // A newly built callback around the same live record is enough to close it, so the state
        // lies in the record and not in the callback object.
        OffThread.Run(() => ((Tapzolo.Game.Sdk.Host.IAdCallBackEx)new AdCallBackEx(AdLoader.Instance.GetAdInfo("p-1")!)).onAdDismiss("p-1"));
        Drain();
        Assert.Equal(EAdStatus.Close, StatusOf("p-1"));
        Assert.Null(Service.current);
    }

    [Theory]
    [InlineData(FakeLoad.Fail, EAdStatus.LoadFail)]
    [InlineData(FakeLoad.Timeout, EAdStatus.LoadTimeOut)]
    [InlineData(FakeLoad.Success, EAdStatus.Loaded)]
    public void A_load_answer_sets_the_status_whatever_it_was(FakeLoad answer, EAdStatus status)
    {
        Host.Ads.LoadOutcome = _ => answer;
        Service.Load(EAdType.Interstitial, Param("p-1"), null, false);
        Drain();

        Assert.Equal(status, StatusOf("p-1"));
        // A timeout counts as a failed load just as a refusal does. The count stops at 1 because
        // this load is not a preload and is not repeated.
        Assert.Equal(answer == FakeLoad.Success ? 0 : 1, AdLoader.Instance.GetAdInfo("p-1")!.loadFailCount);
    }

    [Fact]
    public void Loads_are_refused_while_loaded_and_the_second_callers_listeners_are_dropped()
    {
        var first = new List<bool>();
        var second = new List<bool>();
        Service.Load(EAdType.Reward, Param("p-1"), first.Add, false);
        Drain();
        Service.Load(EAdType.Reward, Param("p-1"), second.Add, false);
        Drain();

        // The record is already loaded when the second call comes, so no request goes out and
        // there is no answer for its listener to hear.
        Assert.Equal(1, Host.Ads.Count("RewardAdLoad"));
        Assert.Equal(new[] { true }, first);
        Assert.Empty(second);
    }

    [Fact]
    public void A_failing_preload_makes_max_load_requests_then_gives_up_once()
    {
        Host.Ads.LoadOutcome = _ => FakeLoad.Fail;
        var results = new List<bool>();
        Service.Load(EAdType.Reward, Param("p-1"), results.Add, isPreLoad: true);
        Drain();

        // The first two failures lead to another request without telling the listener; the third
        // ends the attempts with a single false.
        Assert.Equal(3, Host.Ads.Count("RewardAdLoad"));
        Assert.Equal(3, AdLoader.Instance.GetAdInfo("p-1")!.loadFailCount);
        Assert.Equal(new[] { false }, results);
        Assert.Equal(3, Service.GetAdInfo("p-1")!.loadCount);
    }

    [Fact]
    public void A_preload_that_fails_then_succeeds_reports_success_and_clears_its_failures()
    {
        // The queue holds two answers, so a third request would make Dequeue throw.
        var answers = new Queue<FakeLoad>(new[] { FakeLoad.Timeout, FakeLoad.Success });
        Host.Ads.LoadOutcome = _ => answers.Dequeue();
        var results = new List<bool>();
        Service.Load(EAdType.Interstitial, Param("p-1"), results.Add, isPreLoad: true);
        Drain();

        Assert.Equal(new[] { true }, results);
        Assert.Equal(0, AdLoader.Instance.GetAdInfo("p-1")!.loadFailCount);
    }

    [Fact]
    public void With_ads_switched_off_a_preload_uses_up_its_retries_one_per_frame()
    {
        Config.AdEnable = false;
        var results = new List<bool>();
        Service.Load(EAdType.Reward, Param("p-1"), results.Add, isPreLoad: true);

        // With the switch off, a load fails on the following frame. One frame gives one failure,
        // and two more bring it to three, where the preload gives up and reports false.
        Frames.Frame();
        Assert.Equal(1, AdLoader.Instance.GetAdInfo("p-1")!.loadFailCount);
        Frames.Frames(2);
        Assert.Equal(new[] { false }, results);
        Assert.Empty(Host.Ads.Calls);
    }

    [Fact]
    public void A_non_preloading_record_is_never_retried()
    {
        Host.Ads.LoadOutcome = _ => FakeLoad.Fail;
        Service.Load(EAdType.Reward, Param("p-1"), null, isPreLoad: false);
        Drain();

        Assert.Equal(1, Host.Ads.Count("RewardAdLoad"));
    }

    [Fact]
    public void A_snapshot_counts_requests_and_does_not_follow_later_changes()
    {
        Host.Ads.LoadOutcome = _ => FakeLoad.Fail;
        Service.Load(EAdType.Reward, Param("p-1"), null, false);
        Drain();
        Host.Ads.LoadOutcome = _ => FakeLoad.Success;
        // Asks again for the same record after the failure, which brings loadCount to 2.
        AdLoader.Instance.LoadAd("p-1");
        Drain();
        Host.Ads.ShowOutcome = FakeShow.ShowOnly;
        Service.Show("p-1", false, null, null, null, null);
        // Taken between Show and the host's report, so it holds Loaded and must still do so once
        // the live record has moved on to Showing.
        var beforeShown = Service.GetAdInfo("p-1")!;
        Drain();

        var snapshot = Service.GetAdInfo("p-1")!;
        Assert.Equal((2, 1, EAdStatus.Showing, "p-1", EAdType.Reward), (snapshot.loadCount, snapshot.showCount, snapshot.status, snapshot.id, snapshot.adType));
        Assert.Equal(EAdStatus.Loaded, beforeShown.status);
        Assert.Equal(EAdStatus.Showing, Service.GetCurrentAdInfo()!.status);
        Assert.Null(Service.GetAdInfo("p-none"));
    }

    [Fact]
    public void Showing_with_repeat_loads_the_next_ad_as_soon_as_this_one_is_dismissed()
    {
        Service.Load(EAdType.Reward, Param("p-1"), null, false);
        Drain();
        var heard = new List<string>();
        Service.Show("p-1", true, () => heard.Add("reward"), () => heard.Add("show"), null, () => heard.Add("close"));
        Drain();

        Assert.Equal(new[] { "show", "reward", "close" }, heard);
        // One request comes from Load and one from the dismissal, because Show was called with
        // repeat set. The same Drain delivers the second answer too, so the status ends at Loaded
        // and not at Close.
        Assert.Equal(2, Host.Ads.Count("RewardAdLoad"));
        Assert.Equal(EAdStatus.Loaded, StatusOf("p-1"));
        Assert.True(AdLoader.Instance.GetAdInfo("p-1")!.isRewarded is false); // a fresh load clears the reward
    }

    [Fact]
    public void Shows_are_refused_in_every_state_but_loaded()
    {
        // An id without a record is refused quietly. Silent then keeps p-1 waiting for its load
        // answer, so its show is refused as well and is not counted.
        Service.Show("p-none", false, null, null, null, null);
        Host.Ads.LoadOutcome = _ => FakeLoad.Silent;
        Service.Load(EAdType.Reward, Param("p-1"), null, false);
        Drain();
        Service.Show("p-1", false, null, null, null, null);
        Drain();

        Assert.Equal(0, Host.Ads.Count("RewardAdShow"));
        Assert.Equal(0, Service.GetAdInfo("p-1")!.showCount);
    }

    [Theory]
    [InlineData(FakeShow.Watched, "result:True close")]
    [InlineData(FakeShow.ClosedEarly, "close")]
    [InlineData(FakeShow.ShowFail, "result:False")]
    public void Load_and_show_of_a_rewarded_video_succeeds_only_on_the_verified_reward(FakeShow outcome, string expected)
    {
        // The result listener hears true on the verified reward and false on a show failure. When
        // the video is closed early it hears nothing, so a caller must use the close listener to
        // learn that the ad has ended.
        Host.Ads.ShowOutcome = outcome;
        var heard = new List<string>();
        Service.LoadAndShow(EAdType.Reward, Param("p-1"), ok => heard.Add("result:" + ok), null, () => heard.Add("close"));
        Drain();

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void Load_and_show_of_another_kind_succeeds_when_shown_and_fails_when_it_cannot_load()
    {
        // An interstitial has no reward to wait for, so its appearance is the success. The second
        // call uses a new id, so it needs a load of its own, and the timeout is reported as false.
        var heard = new List<bool>();
        Service.LoadAndShow(EAdType.Interstitial, Param("p-1"), heard.Add, null, null);
        Drain();
        Host.Ads.LoadOutcome = _ => FakeLoad.Timeout;
        Service.LoadAndShow(EAdType.Interstitial, Param("p-2"), heard.Add, null, null);
        Drain();

        Assert.Equal(new[] { true, false }, heard);
    }

    [Fact]
    public void Closing_a_feed_only_acts_on_one_that_is_showing()
    {
        Host.Ads.ShowOutcome = FakeShow.ShowOnly;
        var closed = 0;
        Service.Load(EAdType.Feed, Param("p-feed"), null, false);
        Drain();
        // The feed is loaded but not on screen, so the call changes no status and does not reach
        // the host.
        Service.CloseFeedAd("p-feed");
        Assert.Equal((EAdStatus.Loaded, 0), (StatusOf("p-feed"), Host.Ads.Count("RemveFeedView")));

        Service.enableTrack = true;
        Service.Show("p-feed", false, null, null, null, () => closed++);
        Drain();
        Service.CloseFeedAd("p-feed");
        Drain(); // the host answers the removal with a dismissal of its own

        // Closing through the service ends at None, not at Close. The dismissal that the host
        // sends afterwards must not call the listener or report ad_close a second time.
        Assert.Equal((EAdStatus.None, 1, 1), (StatusOf("p-feed"), Host.Ads.Count("RemveFeedView"), closed));
        Assert.Single(Host.Risk.Tracked, t => t.name == "ad_close");
    }

    [Fact]
    public void A_feed_that_never_came_on_screen_is_not_closed_when_the_host_takes_it_away()
    {
        Host.Ads.ShowOutcome = FakeShow.ShowFail;
        var heard = new List<string>();
        Service.enableTrack = true;
        Service.Load(EAdType.Feed, Param("p-feed"), null, false);
        Drain();
        Service.Show("p-feed", false, null, null, null, () => heard.Add("close"));
        Drain();
        // Calls the bridge directly, past the service's own check, so the host's dismissal meets a
        // record that is still Loaded after the failed show and has to be ignored.
        AdManagerNative.Instance.RemveFeedView("p-feed");
        Drain();

        Assert.Empty(heard);
        Assert.DoesNotContain(Host.Risk.Tracked, t => t.name == "ad_close");
        Assert.Equal(EAdStatus.Loaded, StatusOf("p-feed"));
    }

    [Fact]
    public void Load_and_show_takes_every_listener_over_from_an_earlier_caller()
    {
        Host.Ads.LoadOutcome = _ => FakeLoad.Fail;
        var preload = new List<bool>();
        Service.Load(EAdType.Interstitial, Param("p-1"), preload.Add, isPreLoad: true);
        Drain();
        Assert.Equal(new[] { false }, preload);

        // A preload that has given up does not block its placement; a later call can load the same
        // record again.
        Host.Ads.LoadOutcome = _ => FakeLoad.Success;
        var shown = new List<bool>();
        Service.LoadAndShow(EAdType.Interstitial, Param("p-1"), shown.Add, null, null);
        Drain();

        Assert.Equal(new[] { true }, shown);
        Assert.Equal(new[] { false }, preload); // the preloader's success listener was not left behind
    }

    [Fact]
    public void The_service_reports_nothing_unless_tracking_is_switched_on()
    {
        Service.LoadAndShow(EAdType.Reward, Param("p-1"), null, null, null);
        Drain();
        Assert.Empty(Host.Risk.Tracked);

        Service.enableTrack = true;
        Service.LoadAndShow(EAdType.Reward, Param("p-2", "Scene2"), null, null, null);
        Drain();
        // The default show outcome runs through to the reward, so all four reports appear. The
        // first pass with p-1 adds nothing, even after tracking is switched on.
        Assert.Equal(new[] { "ad_trigger", "ad_show", "ad_video_complete", "ad_close" }, Host.Risk.Tracked.Select(t => t.name));
        Assert.Equal("{\"ad_scene\":\"Scene2\",\"ad_type\":\"1\",\"major_placement_id\":\"p-2\"}", Host.Risk.Tracked[0].text);
    }
}
