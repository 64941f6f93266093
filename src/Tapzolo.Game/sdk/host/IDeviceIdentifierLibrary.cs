namespace Tapzolo.Game.Sdk.Host;

/// <summary>The device-identifier library: an id for the device, answered at once or later through a listener.</summary>
public interface IDeviceIdentifierLibrary
{
    void init(IHostActivity? context, string appId);
    string getQueryID(IHostActivity? context, string channel, string message);
    object? getQueryID(IHostActivity? context, string channel, string message, int flags, IDeviceIdentifierListener listener);
}
