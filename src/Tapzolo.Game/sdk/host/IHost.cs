namespace Tapzolo.Game.Sdk.Host;

/// <summary>
/// Everything the game finds in its host: the objects a host's classes hand out (the risk-control centre and
/// the ad manager each as its one instance), the utility class, the activity lookup and the device-identifier
/// library.
/// </summary>
public interface IHost
{
    IOziRiskControlSystemCenter OziRiskControlSystemCenter { get; }
    IAdManager AdManager { get; }
    IAndroidToHostHelper AndroidToHostHelper { get; }
    IActivityLookup ActivityLookup { get; }
    IDeviceIdentifierLibrary DeviceIdentifier { get; }
}
