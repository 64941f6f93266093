/*
 * Holds at most one pending timer under a lock; when it fires, the watch clears itself and then
 * tells the callback to force the player offline.
 */
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Host;

/// <summary>Forces a minor offline once the session's play-time limit has passed; one watch at a time.</summary>
public sealed class AntiAddictionWatch : IDisposable
{
    private readonly object _gate = new();
    private Timer? _timer;

    public bool Running
    {
        get { lock (_gate) return _timer != null; }
    }

    public void Start(TimeSpan limit, IAntiAddictionCompleteCallBack callback)
    {
        lock (_gate)
        {
            _timer?.Dispose();
            // A negative limit is raised to zero and fires at once; the infinite period keeps the
            // timer from repeating.
            _timer = new Timer(_ =>
            {
                Stop();
                callback.AntiAddictionForcedOffline();
            }, null, limit < TimeSpan.Zero ? TimeSpan.Zero : limit, Timeout.InfiniteTimeSpan);
        }
    }

    public void Stop()
    {
        lock (_gate)
        {
            _timer?.Dispose();
            _timer = null;
        }
    }

    public void Dispose() => Stop();
}
