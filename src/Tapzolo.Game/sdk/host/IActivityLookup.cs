namespace Tapzolo.Game.Sdk.Host;

/// <summary>Where the host keeps its current activity and its player object.</summary>
public interface IActivityLookup
{
    IHostActivity? currentActivity { get; }
    object? sHostPlayer { get; }
}
