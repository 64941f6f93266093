using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.Extensions.Options;

namespace Tapzolo.AdNetwork;

/// <summary>
/// The views being shown: each started by the host and ended by it once. The network keeps the times
/// itself, so whether a view ran its full length is its own judgement, not the host's word.
/// </summary>
public sealed class ViewBook(IOptions<AdNetworkSettings> settings, TimeProvider time)
{
    private readonly ConcurrentDictionary<string, OpenView> _open = new();

    public int VideoLengthMs => settings.Value.VideoLengthMs;

    public OpenView Start(string playerId, string placementId, string kind)
    {
        Forget();
        // random, so an id cannot be guessed to end somebody else's view
        var view = new OpenView(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)), playerId, placementId, kind, Now, VideoLengthMs);
        _open[view.ViewId] = view;
        return view;
    }

    /// <summary>Ends a view once; null for an unknown view or one already ended.</summary>
    public EndedView? End(string viewId, bool playedToEnd)
    {
        if (!_open.TryRemove(viewId, out var view)) return null;
        var ended = Now;
        var fullLength = ended - view.StartedAtMs >= view.LengthMs - settings.Value.LengthToleranceMs;
        return new EndedView(view, ended, playedToEnd && fullLength);
    }

    private long Now => time.GetUtcNow().ToUnixTimeMilliseconds();

    private void Forget()
    {
        var before = Now - settings.Value.OpenViewLimitMinutes * 60_000L;
        foreach (var (id, view) in _open)
            if (view.StartedAtMs < before) _open.TryRemove(id, out _);
    }
}

public sealed record OpenView(string ViewId, string PlayerId, string PlacementId, string Kind, long StartedAtMs, int LengthMs);

/// <summary>An ended view; <see cref="Completed"/> when it was watched for its full length and not closed early.</summary>
public sealed record EndedView(OpenView View, long EndedAtMs, bool Completed);
