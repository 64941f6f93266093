using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Tests.Sdk.Fakes;

public enum FakeLoad { Success, Fail, Timeout, Silent }

public enum FakeShow { Watched, ClosedEarly, ShowFail, ShowOnly }

/// <summary>
/// The ad manager with scripted outcomes: each load answers once on a thread of its own; a show reports the
/// show and the dismissal (a watched rewarded video verifies its reward in between); a feed stays shown
/// until it is taken away, which is answered with a dismissal.
/// </summary>
public sealed class FakeAdManager : IAdManager
{
    private readonly List<HostCall> _calls = new();
    private readonly Dictionary<string, IAdCallBackEx> _callbacks = new();

    public Func<string, FakeLoad> LoadOutcome = _ => FakeLoad.Success;
    public FakeShow ShowOutcome = FakeShow.Watched;
    public bool Throws;

    public IReadOnlyList<HostCall> Calls { get { lock (_calls) return _calls.ToArray(); } }

    public int Count(string name) => Calls.Count(c => c.Name == name);

    private void Record(string name, params object?[] args)
    {
        lock (_calls) _calls.Add(new HostCall(name, args, Environment.CurrentManagedThreadId));
        if (Throws) throw new InvalidOperationException("ad network down");
    }

    private void Load(string name, string adId, IAdCallBackEx callback, params object?[] args)
    {
        Record(name, [adId, .. args]);
        _callbacks[adId] = callback;
        var outcome = LoadOutcome(adId);
        OffThread.Run(() =>
        {
            callback.onAdLoading(adId);
            switch (outcome)
            {
                case FakeLoad.Success: callback.onAdLoadSuccess(adId); break;
                case FakeLoad.Fail: callback.onAdLoadFail(adId); break;
                case FakeLoad.Timeout: callback.onAdLoadTimeout(adId); break;
            }
        });
    }

    private void Show(string name, string adId, bool rewarded, bool stays, params object?[] args)
    {
        Record(name, [adId, .. args]);
        if (!_callbacks.TryGetValue(adId, out var callback)) return;
        var outcome = ShowOutcome;
        OffThread.Run(() =>
        {
            if (outcome == FakeShow.ShowFail)
            {
                callback.onAdShowFail(adId);
                return;
            }
            callback.onAdShow(adId);
            if (stays || outcome == FakeShow.ShowOnly) return;
            if (rewarded && outcome == FakeShow.Watched) callback.onRewardVerify(adId);
            callback.onAdDismiss(adId);
        });
    }

    /// <summary>A load that was left silent finishes now.</summary>
    public void FinishLoad(string adId) => OffThread.Run(() => _callbacks[adId].onAdLoadSuccess(adId));

    /// <summary>The rewarded video left on screen (<see cref="FakeShow.ShowOnly"/>) is watched to its end now: its reward verifies and it closes.</summary>
    public void FinishVideo(string adId) => OffThread.Run(() =>
    {
        _callbacks[adId].onRewardVerify(adId);
        _callbacks[adId].onAdDismiss(adId);
    });

    /// <summary>The player taps the ad that is on screen.</summary>
    public void Click(string adId) => OffThread.Run(() => _callbacks[adId].onAdClicked(adId));

    public void SplashAdLoad(string adId, string adCodeId, string json, IHostActivity? context, IAdCallBackEx callback) => Load("SplashAdLoad", adId, callback, adCodeId, json, context);
    public void RewardAdLoad(string adId, string json, IHostActivity? context, IAdCallBackEx callback) => Load("RewardAdLoad", adId, callback, json, context);
    public void InterstitialAdLoad(string adId, string json, IHostActivity? context, IAdCallBackEx callback) => Load("InterstitialAdLoad", adId, callback, json, context);
    public void FeedAdLoad(string adId, string json, int width, int height, IHostActivity? context, IAdCallBackEx callback) => Load("FeedAdLoad", adId, callback, json, width, height, context);

    public void SplashAdShow(string adId, IHostActivity? context) => Show("SplashAdShow", adId, false, false, context);
    public void RewardAdShow(string adId) => Show("RewardAdShow", adId, true, false);
    public void InterstitialAdShow(string adId) => Show("InterstitialAdShow", adId, false, false);
    public void FeedAdShow(string adId, IHostActivity? context, int x, int y, int width, int height) => Show("FeedAdShow", adId, false, true, context, x, y, width, height);

    /// <summary>As the desktop host does: taking a feed away is answered with a dismissal, shown or not.</summary>
    public void RemveFeedView(string adId, IHostActivity? context)
    {
        Record("RemveFeedView", adId, context);
        if (_callbacks.TryGetValue(adId, out var callback)) OffThread.Run(() => callback.onAdDismiss(adId));
    }
}
