using System.Reflection;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.Storage;

namespace Tapzolo.Engine.Application;

/// <summary>
/// What the game may ask about the running application: version, build kind, data folder, screen, focus and
/// network, plus the two requests it may make of the desktop (quit, open a web page). The driver and the app's
/// settings fill the values at start-up.
/// </summary>
public static class AppInfo
{
    private static readonly object Gate = new();
    private static string? _persistentDataPath;
    private static volatile bool _isQuitting;

    public static string Version { get; set; } = EntryAssemblyVersion();

    public static bool IsDevelopmentBuild { get; set; }

    /// <summary>
    /// The folder for the player's own files (settings, image cache); created, owner-only, on first use.
    /// Setting it replaces the default of "$XDG_DATA_HOME/Tapzolo" or "~/.local/share/Tapzolo".
    /// </summary>
    public static string PersistentDataPath
    {
        get
        {
            lock (Gate)
            {
                _persistentDataPath ??= DefaultDataFolder.Resolve(Environment.GetEnvironmentVariable);
                DataFolders.Ensure(_persistentDataPath);
                return _persistentDataPath;
            }
        }
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            lock (Gate) _persistentDataPath = Path.GetFullPath(value);
        }
    }

    public static int ScreenWidth { get; set; } = 720;

    public static int ScreenHeight { get; set; } = 1280;

    public static bool IsFocused { get; set; } = true;

    public static bool IsRunning { get; set; }

    /// <summary>Raised once, on the thread that called <see cref="Quit"/>; the driver ends the frame loop.</summary>
    public static event Action? QuitRequested;

    public static bool IsQuitting => _isQuitting;

    public static void Quit()
    {
        lock (Gate)
        {
            if (_isQuitting) return;
            _isQuitting = true;
        }
        try { QuitRequested?.Invoke(); }
        catch (Exception e) { Log.Error("quit handler failed:", e); }
    }

    /// <summary>Launches the browser; replaced in tests so that nothing is launched.</summary>
    public static Action<Uri> UrlOpener { get; set; } = XdgUrlOpener.Open;

    /// <summary>
    /// Opens an absolute http or https address in the browser. Anything else is refused and logged, because
    /// the desktop's opener would also start programs for file or custom-scheme addresses.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error($"refused to open '{url}': only http and https addresses are opened");
            return false;
        }
        try
        {
            UrlOpener(uri);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"could not open {uri.AbsoluteUri}:", e);
            return false;
        }
    }

    /// <summary>When set, <see cref="InternetReachability"/> answers this instead of asking the network interfaces.</summary>
    public static InternetReachability? ForceReachability { get; set; }

    public static InternetReachability InternetReachability => ForceReachability ?? NetworkProbe.Current();

    /// <summary>Back to start-up values, for a host that starts a fresh session in the same process.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            _persistentDataPath = null;
            _isQuitting = false;
        }
        QuitRequested = null;
        Version = EntryAssemblyVersion();
        IsDevelopmentBuild = false;
        ScreenWidth = 720;
        ScreenHeight = 1280;
        IsFocused = true;
        IsRunning = false;
        UrlOpener = XdgUrlOpener.Open;
        ForceReachability = null;
    }

    private static string EntryAssemblyVersion()
    {
        var assembly = Assembly.GetEntryAssembly();
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational)) return informational.Split('+')[0];
        return assembly?.GetName().Version?.ToString(3) ?? "1.0.0";
    }
}
