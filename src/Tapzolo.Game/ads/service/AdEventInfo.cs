namespace Tapzolo.Game.Ads;

/// <summary>A placement's lifetime counts of load and show requests and the moments of its last load, show and dismissal.</summary>
public sealed class AdEventInfo
{
    public int showCount;
    public int loadCount;
    public DateTime loadTime;
    public DateTime playTime;
    public DateTime closeTime;
}
