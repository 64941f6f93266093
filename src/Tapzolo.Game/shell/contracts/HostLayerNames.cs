namespace Tapzolo.Game.Shell.Contracts;

/// <summary>
/// The names by which the game finds what the host draws over it: the host's layer, above every panel, the
/// feeds on it, which sit beside the game's panels and ask nothing, so the keys pass them by, and the full-screen
/// ads (videos and interstitials), which cover everything until they close.
/// </summary>
public static class HostLayerNames
{
    public const string Layer = "HostLayer";

    public const string FeedPrefix = "Feed_";

    public const string AdScreenPrefix = "Ad_";
}
