/*
 * Answers each device-id query with the one id given at construction, either as the return value
 * or through a listener.
 */
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Host;

/// <summary>The device-identifier library on the desktop: the install's own device id.</summary>
public sealed class DesktopDeviceIdentifier : IDeviceIdentifierLibrary
{
    private readonly string _deviceId;

    public DesktopDeviceIdentifier(string deviceId) => _deviceId = deviceId;

    public void init(IHostActivity? context, string appId) { }

    public string getQueryID(IHostActivity? context, string channel, string message) => _deviceId;

    public object? getQueryID(IHostActivity? context, string channel, string message, int flags, IDeviceIdentifierListener listener)
    {
        // The listener runs on a pool thread, so it may be called before or after this method
        // returns.
        _ = Task.Run(() => listener.handler(_deviceId));
        return null;
    }
}
