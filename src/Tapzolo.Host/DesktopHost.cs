using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Host;

/// <summary>
/// The desktop stand-in for the phone's host layer. The app makes one at start-up, before the SDK facade,
/// and installs it; the window layer supplies the dialogs and the ad screen (scripted ones serve until then,
/// and in headless runs).
/// </summary>
public sealed class DesktopHost : IHost, IDisposable
{
    private readonly HostServerClient _server;

    public DesktopHost(HostSettings settings, IHostDialogs? dialogs = null, IAdPlayer? adPlayer = null)
    {
        Settings = settings;
        Dialogs = dialogs ?? new ScriptedDialogs();
        AdPlayer = adPlayer ?? new ScriptedAdPlayer();
        _server = new HostServerClient(settings);
        Tracking = new TrackBatcher(settings, _server);
        Risk = new DesktopRiskCentre(settings, _server, Dialogs, Tracking);
        Ads = new SimulatedAdNetwork(settings.Ads, AdPlayer, () => _server.UserId);
        Activity = new DesktopActivity();
        DeviceIdentifier = new DesktopDeviceIdentifier(Risk.DeviceId);
        AndroidToHostHelper = new DesktopHelper(settings.Density);
    }

    public HostSettings Settings { get; }
    public IHostDialogs Dialogs { get; }
    public IAdPlayer AdPlayer { get; }
    public DesktopRiskCentre Risk { get; }
    public SimulatedAdNetwork Ads { get; }
    public TrackBatcher Tracking { get; }
    public DesktopActivity Activity { get; }

    public IOziRiskControlSystemCenter OziRiskControlSystemCenter => Risk;
    public IAdManager AdManager => Ads;
    public IAndroidToHostHelper AndroidToHostHelper { get; }
    public IActivityLookup ActivityLookup => Activity;
    public IDeviceIdentifierLibrary DeviceIdentifier { get; }

    /// <summary>The latest login's access token, which only the host keeps; the app hands it to the game's transport.</summary>
    public IAccessTokenSource Credentials => _server;

    /// <summary>Makes this the host the game finds.</summary>
    public DesktopHost Install()
    {
        HostBridge.Install(this);
        return this;
    }

    /// <summary>Sends the analytics still waiting and stops the anti-addiction watch.</summary>
    public void Dispose()
    {
        if (HostBridge.Installed == this) HostBridge.Uninstall();
        Tracking.Dispose();
        Risk.Dispose();
        Ads.Dispose();
        _server.Dispose();
    }
}
