namespace Tapzolo.Game.Board;

public sealed partial class CubeManger
{
    /// <summary>An analytics event of the board's play (level start and end, taps); analytics listens.</summary>
    public event Action<string, Dictionary<string, object>>? Tracked;

    /// <summary>A level's fill is done and the board may take taps; the tutorial starts its step for the level.</summary>
    public event Action? FillDone;

    /// <summary>A tap has started a clear; the first level's tap tip ends here.</summary>
    public event Action? ClearStarted;

    /// <summary>The settle after a clear left no group of two: the level's play is over and its end begins.</summary>
    public event Action? LevelOver;

    /// <summary>Asked when a fill starts: true fills the first level's fixed pattern. The tutorial answers (its first step).</summary>
    public Func<bool> IsFirstLevel { get; set; } = static () => false;

    private void Track(string evt, Dictionary<string, object> props) => Tracked?.Invoke(evt, props);
}
