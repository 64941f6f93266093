namespace Tapzolo.Game.Shell.Contracts;

/// <summary>
/// The names by which the game finds what the host draws over it: the host's layer, above every panel, and the
/// feeds on it, which sit beside the game's panels and ask nothing, so the keys pass them by.
/// </summary>
public static class HostLayerNames
{
    public const string Layer = "HostLayer";

    public const string FeedPrefix = "Feed_";
}
