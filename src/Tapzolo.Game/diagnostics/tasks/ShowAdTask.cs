using Tapzolo.Game.Ads;

namespace Tapzolo.Game.Diagnostics;

/// <summary>
/// Loads and shows one full-screen placement. The line shows the ad service's result; the check ends on a
/// failure or when the ad closes. A rewarded video that closes without verifying its reward has failed.
/// </summary>
public class ShowAdTask : DiagnosticTask
{
    private readonly EAdType _type;
    private readonly AdParamBuilder? _placement;
    private bool _heard;

    public ShowAdTask(OziRToggleEx line, EAdType type, AdParamBuilder? placement) : base(line)
    {
        _type = type;
        _placement = placement;
    }

    protected override void Start()
    {
        if (_placement == null)
        {
            Fail();
            return;
        }
        AdService.Instance.LoadAndShow(_type, _placement, Result, null, Closed);
    }

    private void Result(bool shown)
    {
        _heard = true;
        if (shown) line.SetPass();
        else Fail();
    }

    private void Closed()
    {
        if (!_heard) line.SetUnPass();
        Complete();
    }
}

public sealed class SplashAdTask(OziRToggleEx line, AdParamBuilder? placement) : ShowAdTask(line, EAdType.Splash, placement);

public sealed class RewardAdTask(OziRToggleEx line, AdParamBuilder? placement) : ShowAdTask(line, EAdType.Reward, placement);

public sealed class InsertAdTask(OziRToggleEx line, AdParamBuilder? placement) : ShowAdTask(line, EAdType.Interstitial, placement);
