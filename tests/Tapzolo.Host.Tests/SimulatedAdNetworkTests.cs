/*
 * Checks the order and number of callbacks the simulated ad network gives for loading, showing and
 * removing ads, without a working ad service behind it. Network builds the object under test
 * around the shared scripted player, and a RecordingAdCallBack collects what it reports. Every
 * load puts two reports in front, loading and its outcome, so later waits count from 2. Short
 * sleeps after a wait leave room for a surplus report before the sequence is compared.
 */
namespace Tapzolo.Host.Tests;

public sealed class SimulatedAdNetworkTests
{
    /// <summary>
    /// A time scale of 0 lets the scripted video finish without waiting out its length.
    /// </summary>
    private readonly ScriptedAdPlayer _player = new() { TimeScale = 0 };

    private SimulatedAdNetwork Network(Action<AdNetworkSettings>? configure = null)
    {
        var settings = new AdNetworkSettings { LoadLatency = TimeSpan.FromMilliseconds(20), LoadTimeout = TimeSpan.FromMilliseconds(500) };
        // The caller's changes come after the defaults, so a test overrides only what it names.
        configure?.Invoke(settings);
        return new SimulatedAdNetwork(settings, _player);
    }

    [Theory]
    [InlineData(1.0, false, 20, "loading loaded")]
    [InlineData(0.0, false, 20, "loading fail")]
    [InlineData(1.0, true, 20, "loading fail")]
    [InlineData(1.0, false, 900, "loading timeout")]
    public void Each_load_answers_exactly_one_outcome(double fillRate, bool failAll, int latencyMs, string expected)
    {
        // The latency of 900 ms in the last case exceeds the default timeout of 500 ms, which
        // turns a load that would have been filled into a timeout.
        var network = Network(s => (s.FillRate, s.FailAll, s.LoadLatency) = (fillRate, failAll, TimeSpan.FromMilliseconds(latencyMs)));
        var callback = new RecordingAdCallBack();

        network.RewardAdLoad("p-1", "{}", null, callback);
        Assert.True(callback.WaitFor(2));
        Thread.Sleep(100);

        Assert.Equal(expected, string.Join(' ', callback.Reports));
        // Reports must not come on the thread that asked for the load.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, callback.Threads);
    }

    [Fact]
    public void The_fill_rate_is_a_share_of_loads()
    {
        var network = Network(s => s.FillRate = 0.5);
        var callbacks = Enumerable.Range(0, 200).Select(_ => new RecordingAdCallBack()).ToList();
        for (var i = 0; i < callbacks.Count; i++) network.InterstitialAdLoad("p-" + i, "{}", null, callbacks[i]);
        Assert.All(callbacks, c => Assert.True(c.WaitFor(2)));

        var filled = callbacks.Count(c => c.Reports.Contains("loaded"));
        // With 200 loads at one half, 100 are expected with a standard deviation of about 7, so 70
        // to 130 leaves more than four deviations on either side for chance.
        Assert.InRange(filled, 70, 130);
    }

    /// <summary>Unreachable, the ad network verifies nothing: the video plays and ends, and no reward is reported.</summary>
    [Theory]
    [InlineData(null, AdPlayOutcome.Completed, "show dismiss")]
    [InlineData("unreachable", AdPlayOutcome.Completed, "show dismiss")]
    [InlineData("unreachable", AdPlayOutcome.ClosedEarly, "show dismiss")]
    public void Without_the_ad_network_a_rewarded_video_verifies_no_reward(string? network, AdPlayOutcome outcome, string expected)
    {
        _player.Outcome = outcome;
        // The two ways to have no network are no address at all and an address where nothing
        // listens; both must end alike.
        var ads = Network(s => s.Url = network == null ? null : "http://127.0.0.1:" + Tapzolo.Tests.Shared.ServerProcess.FreePort());
        var callback = new RecordingAdCallBack();
        ads.RewardAdLoad("p-1", "{}", null, callback);
        Assert.True(callback.WaitFor(2));

        ads.RewardAdShow("p-1");
        Assert.True(callback.WaitFor(2 + expected.Split(' ').Length));

        Thread.Sleep(100);
        // Skipping the two load reports leaves just those of the show, where a reward would stand
        // out.
        Assert.Equal(expected, string.Join(' ', callback.Reports.Skip(2)));
    }

    [Fact]
    public void A_loaded_ad_is_shown_once_and_a_second_show_fails()
    {
        var network = Network();
        var callback = new RecordingAdCallBack();
        network.InterstitialAdLoad("p-1", "{}", null, callback);
        Assert.True(callback.WaitFor(2));
        network.InterstitialAdShow("p-1");
        Assert.True(callback.WaitFor(4));
        // The first show used up the loaded ad, so without another load this one adds only
        // show-fail as the fifth report.
        network.InterstitialAdShow("p-1");
        Assert.True(callback.WaitFor(5));

        Assert.Equal("loading loaded show dismiss show-fail", string.Join(' ', callback.Reports));
    }

    [Fact]
    public void A_feed_stays_until_it_is_removed_and_its_removal_is_reported()
    {
        var network = Network();
        var callback = new RecordingAdCallBack();
        network.FeedAdLoad("p-feed", "{}", 1080, 480, null, callback);
        Assert.True(callback.WaitFor(2));
        network.FeedAdShow("p-feed", null, 0, 1440, 1080, 480);
        Assert.True(callback.WaitFor(3));
        // The pause shows that a feed, unlike a video, does not dismiss itself: the count must
        // still be 3 afterwards.
        Thread.Sleep(50);
        Assert.Equal(new[] { "p-feed" }, _player.Feeds);
        Assert.Equal(3, callback.Reports.Length);

        network.RemveFeedView("p-feed", null);
        Assert.True(callback.WaitFor(4));
        Assert.Empty(_player.Feeds);
        Assert.Equal("dismiss", callback.Reports[3]);
    }
}
