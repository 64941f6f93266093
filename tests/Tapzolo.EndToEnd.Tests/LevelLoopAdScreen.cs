/*
 * Passes each call on to a scripted ad player and notes the kind and id of the ads played, so
 * tests can count them by placement.
 */
using Tapzolo.Host;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>The scripted ad screen (ads end at once, as set), noting every full-screen ad it was asked to play.</summary>
internal sealed class LevelLoopAdScreen : IAdPlayer
{
    private readonly ScriptedAdPlayer _screen = new() { TimeScale = 0 };
    private readonly List<(AdKind Kind, string AdId)> _played = [];

    public AdPlayOutcome Outcome
    {
        get => _screen.Outcome;
        set => _screen.Outcome = value;
    }

    public IReadOnlyList<(AdKind Kind, string AdId)> Played
    {
        // The copy is made under the lock, so a test can enumerate it while another ad is being
        // added.
        get { lock (_played) return _played.ToArray(); }
    }

    public IReadOnlyCollection<string> Feeds => _screen.Feeds;

    public Task<AdPlayOutcome> PlayAsync(AdKind kind, string adId, TimeSpan length)
    {
        // Noted before the outcome is known, so a video closed early counts as well.
        lock (_played) _played.Add((kind, adId));
        return _screen.PlayAsync(kind, adId, length);
    }

    public void ShowFeed(string adId, int x, int y, int width, int height) => _screen.ShowFeed(adId, x, y, width, height);

    public void RemoveFeed(string adId) => _screen.RemoveFeed(adId);
}
