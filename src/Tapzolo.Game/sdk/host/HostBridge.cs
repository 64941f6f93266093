namespace Tapzolo.Game.Sdk.Host;

/// <summary>
/// Where the game finds its host. The desktop host installs itself at start-up, before the SDK facade is made;
/// tests install a fake. With none installed every host call fails the way a missing host class would.
/// </summary>
public static class HostBridge
{
    private static volatile IHost? s_installed;

    public static IHost? Installed => s_installed;

    public static void Install(IHost host) => s_installed = host ?? throw new ArgumentNullException(nameof(host));

    public static void Uninstall() => s_installed = null;

    /// <exception cref="HostUnavailableException">No host is installed.</exception>
    public static IHost Require() => s_installed ?? throw new HostUnavailableException();
}
