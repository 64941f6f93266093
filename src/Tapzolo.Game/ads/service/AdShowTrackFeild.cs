namespace Tapzolo.Game.Ads;

/// <summary>The ad service's show report: the funnel fields and whether an ad was ready and effective.</summary>
public sealed class AdShowTrackFeild : AdTrackFeild
{
    public bool is_ready;
    public bool is_effective;

    public AdShowTrackFeild() { }

    public AdShowTrackFeild(AdParamBuilder param, bool ready, bool effective) : base(param)
    {
        is_ready = ready;
        is_effective = effective;
    }
}
