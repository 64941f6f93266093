using System.Diagnostics;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Host;

/// <summary>
/// The desktop's ad manager: a simulated network with a fill rate, a load latency, a load time-out, a video
/// length and a failure switch. Each load answers exactly one of success, failure or time-out; a show reports
/// the show, for a rewarded video the ad network verified the reward, and the dismissal, or a show failure when
/// nothing is loaded. Every report comes on a background thread.
/// </summary>
/// <remarks>
/// A rewarded video is a view started at the ad network (for the logged-in player and the placement) and
/// ended there; the network decides whether it ran its full length and tells the backend itself, so the reward
/// reported here is the one the backend will credit.
/// </remarks>
public sealed class SimulatedAdNetwork : IAdManager, IDisposable
{
    private readonly AdNetworkSettings _settings;
    private readonly IAdPlayer _player;
    private readonly Random _fill;
    private readonly object _gate = new();
    private readonly Dictionary<string, IAdCallBackEx> _loaded = new();
    private readonly Dictionary<string, IAdCallBackEx> _callbacks = new();

    private readonly AdNetworkClient _network;
    private readonly Func<string> _playerId;

    /// <param name="playerId">The logged-in player's id, whom a rewarded view is for.</param>
    public SimulatedAdNetwork(AdNetworkSettings settings, IAdPlayer player, Func<string>? playerId = null)
    {
        _settings = settings;
        _player = player;
        _fill = new Random(settings.Seed);
        _network = new AdNetworkClient(settings);
        _playerId = playerId ?? (() => "");
    }

    public void Dispose() => _network.Dispose();

    public void SplashAdLoad(string adId, string adCodeId, string json, IHostActivity? context, IAdCallBackEx callback) => Load(adId, callback);
    public void RewardAdLoad(string adId, string json, IHostActivity? context, IAdCallBackEx callback) => Load(adId, callback);
    public void InterstitialAdLoad(string adId, string json, IHostActivity? context, IAdCallBackEx callback) => Load(adId, callback);
    public void FeedAdLoad(string adId, string json, int width, int height, IHostActivity? context, IAdCallBackEx callback) => Load(adId, callback);

    public void SplashAdShow(string adId, IHostActivity? context) => PlayFullScreen(AdKind.Splash, adId);
    public void RewardAdShow(string adId) => PlayFullScreen(AdKind.Reward, adId);
    public void InterstitialAdShow(string adId) => PlayFullScreen(AdKind.Interstitial, adId);

    public void FeedAdShow(string adId, IHostActivity? context, int x, int y, int width, int height)
    {
        var callback = TakeLoaded(adId);
        var answer = new OneAnswer();
        Work("FeedAdShow", () => answer.Give(() => ReportShowFailure(adId)), () =>
        {
            if (callback == null) return Task.CompletedTask;
            _player.ShowFeed(adId, x, y, width, height);
            answer.Give(() => callback.onAdShow(adId));
            return Task.CompletedTask;
        });
    }

    /// <summary>Takes a feed off the screen; its dismissal is reported, so the game knows no ad is up any more.</summary>
    public void RemveFeedView(string adId, IHostActivity? context)
    {
        IAdCallBackEx? callback;
        lock (_gate) _callbacks.TryGetValue(adId, out callback);
        // The feed is gone for the game whatever the screen does, so the dismissal comes even when removing fails.
        Work("RemveFeedView", () => callback?.onAdDismiss(adId), () =>
        {
            _player.RemoveFeed(adId);
            return Task.CompletedTask;
        });
    }

    private void Load(string adId, IAdCallBackEx callback)
    {
        bool filled;
        lock (_gate)
        {
            _callbacks[adId] = callback;
            _loaded.Remove(adId);
            filled = !_settings.FailAll && _fill.NextDouble() < _settings.FillRate;
        }
        var answer = new OneAnswer();
        Work("load", () => answer.Give(() => callback.onAdLoadFail(adId)), async () =>
        {
            callback.onAdLoading(adId);
            if (_settings.LoadLatency >= _settings.LoadTimeout)
            {
                await Task.Delay(_settings.LoadTimeout).ConfigureAwait(false);
                answer.Give(() => callback.onAdLoadTimeout(adId));
                return;
            }
            await Task.Delay(_settings.LoadLatency).ConfigureAwait(false);
            if (!filled)
            {
                answer.Give(() => callback.onAdLoadFail(adId));
                return;
            }
            lock (_gate) _loaded[adId] = callback;
            answer.Give(() => callback.onAdLoadSuccess(adId));
        });
    }

    private void PlayFullScreen(AdKind kind, string adId)
    {
        var callback = TakeLoaded(adId);
        var shown = new OneAnswer();
        var dismissed = new OneAnswer();
        // A fault before the show is a show failure; one after it still ends the ad with its dismissal.
        Work("show", () =>
        {
            if (!shown.Give(() => ReportShowFailure(adId)) && callback != null) dismissed.Give(() => callback.onAdDismiss(adId));
        }, async () =>
        {
            if (callback == null) return;
            shown.Give(() => callback.onAdShow(adId));
            var view = kind == AdKind.Reward ? await _network.StartAsync(_playerId(), adId, "reward").ConfigureAwait(false) : null;
            var playing = Stopwatch.StartNew();
            AdPlayOutcome outcome;
            try
            {
                outcome = await _player.PlayAsync(kind, adId, view?.Length ?? _settings.VideoLength).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                Log.Error("ad player failed:", e);
                outcome = AdPlayOutcome.ClosedEarly;
            }
            // A screen on a faster clock than the wall's (a headless run's frames) can finish first; the network
            // counts real time, so the view ends there once its length has really passed.
            if (view != null && outcome == AdPlayOutcome.Completed && playing.Elapsed < view.Length)
                await Task.Delay(view.Length - playing.Elapsed).ConfigureAwait(false);
            if (view != null && await _network.EndAsync(view, outcome == AdPlayOutcome.Completed).ConfigureAwait(false))
                callback.onRewardVerify(adId);
            dismissed.Give(() => callback.onAdDismiss(adId));
        });
    }

    /// <summary>
    /// Runs a report's work on a background thread and then, whatever went wrong in it, <paramref name="finish"/>:
    /// the last report the game is owed, which gives only what the work has not already given, so no ad is
    /// left hanging and none is reported twice.
    /// </summary>
    private static void Work(string what, Action finish, Func<Task> work) => _ = Task.Run(async () =>
    {
        try { await work().ConfigureAwait(false); }
        catch (Exception e) { Log.Error("ad network " + what + " failed:", e); }
        finally
        {
            try { finish(); }
            catch (Exception e) { Log.Error("ad network " + what + " could not report:", e); }
        }
    });

    /// <summary>A loaded ad is shown once; showing it takes it.</summary>
    private IAdCallBackEx? TakeLoaded(string adId)
    {
        lock (_gate)
        {
            if (!_loaded.Remove(adId, out var callback)) return null;
            return callback;
        }
    }

    private void ReportShowFailure(string adId)
    {
        IAdCallBackEx? callback;
        lock (_gate) _callbacks.TryGetValue(adId, out callback);
        Log.Error("ad show without a loaded ad: " + adId);
        callback?.onAdShowFail(adId);
    }
}
