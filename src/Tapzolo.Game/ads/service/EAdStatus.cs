namespace Tapzolo.Game.Ads;

/// <summary>Where a placement's ad stands.</summary>
public enum EAdStatus
{
    None = 0,
    Loaded = 1,
    LoadFail = 2,
    LoadTimeOut = 3,
    Showing = 4,
    Close = 5,
}
