using Tapzolo.Engine;
using Tapzolo.Engine.Application;
using Tapzolo.Game.Ads;

namespace Tapzolo.Game.Diagnostics;

/// <summary>
/// Shows the feed placement over the lower half of the screen for <see cref="Seconds"/>, then takes it away;
/// the check ends then whatever the feed did.
/// </summary>
public sealed class FeedAdTask : DiagnosticTask
{
    public const float ShownSeconds = 30f;

    private readonly AdParamBuilder? _placement;
    private float _startedAt;

    public FeedAdTask(OziRToggleEx line, AdParamBuilder? placement) : base(line) => _placement = placement;

    /// <summary>How long the feed stays up.</summary>
    public float Seconds { get; init; } = ShownSeconds;

    protected override void Start()
    {
        _startedAt = Time.unscaledTime;
        if (_placement == null)
        {
            line.SetUnPass();
            return;
        }
        var height = AppInfo.ScreenHeight / 2;
        _placement.SetViewSize(new AdViewRect(0, height, AppInfo.ScreenWidth, height));
        AdService.Instance.LoadAndShow(EAdType.Feed, _placement, shown =>
        {
            if (shown) line.SetPass();
            else line.SetUnPass();
        }, null, null);
    }

    /// <summary>The check ends by time, not by the ad's reports: a feed stays until it is taken away.</summary>
    protected override void Poll()
    {
        if (Time.unscaledTime - _startedAt < Seconds) return;
        if (_placement != null) AdService.Instance.CloseFeedAd(_placement.mPlacementId);
        Complete();
    }
}
