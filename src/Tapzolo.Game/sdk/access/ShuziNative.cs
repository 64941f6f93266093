using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Sdk;

/// <summary>The device-identifier library. The login takes its query id from the risk-control initialisation instead; this stays available.</summary>
public sealed class ShuziNative : SingletonTemplate<ShuziNative>
{
    public IDeviceIdentifierLibrary? Shuzi;

    public override void Init() => Shuzi = HostBridge.Installed?.DeviceIdentifier;

    private IDeviceIdentifierLibrary Library => Shuzi ?? HostBridge.Require().DeviceIdentifier;

    public void ShuZiInit(Activity activity, string appId) => Library.init(activity.context, appId);

    public string getQueryID(Activity activity, string channel, string message) => Library.getQueryID(activity.context, channel, message);

    /// <summary>The answer arrives later through <paramref name="listener"/>, and reaches its callback on the next <see cref="TaskQueue.Dispatch"/>.</summary>
    public object? getQueryID(Activity activity, string channel, string message, int flags, ShuziNativeListener listener) =>
        Library.getQueryID(activity.context, channel, message, flags, listener);
}
