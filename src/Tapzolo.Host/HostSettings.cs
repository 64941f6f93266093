namespace Tapzolo.Host;

/// <summary>The desktop host's settings; the app fills them from its command line or settings file.</summary>
public sealed class HostSettings
{
    /// <summary>Origin of the server's host endpoints, without a trailing slash.</summary>
    public string ServerUrl { get; set; } = "http://127.0.0.1:5080";

    /// <summary>Folder of the device identifier and the analytics log.</summary>
    public string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "tapzolo-host");

    public string Channel { get; set; } = "desktop";

    /// <summary>Time limit of one request to the server.</summary>
    public TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>When off, real-name authentication answers "switched off" without asking the player.</summary>
    public bool AuthenticationEnabled { get; set; } = true;

    /// <summary>How long a minor may play in one session before anti-addiction forces the game offline.</summary>
    public TimeSpan MinorPlayLimit { get; set; } = TimeSpan.FromMinutes(90);

    /// <summary>When on, the device check refuses this device.</summary>
    public bool RefuseDevice { get; set; }

    /// <summary>Analytics reports are sent once this many are waiting, or after <see cref="TrackFlushInterval"/>.</summary>
    public int TrackBatchSize { get; set; } = 20;

    public TimeSpan TrackFlushInterval { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Reports kept for the server while it cannot be reached; the oldest are dropped beyond this.</summary>
    public int TrackBacklogLimit { get; set; } = 5000;

    /// <summary>Screen density: pixels per density-independent point.</summary>
    public float Density { get; set; } = 2f;

    public AdNetworkSettings Ads { get; set; } = new();
}
