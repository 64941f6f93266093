namespace Tapzolo.AdNetwork;

/// <summary>The ad network's settings, from the "AdNetwork" section (command line, settings file or AdNetwork__… variables).</summary>
public sealed class AdNetworkSettings
{
    public const string Section = "AdNetwork";

    /// <summary>Origin of the game's backend, which completed rewarded views are reported to.</summary>
    public string BackendUrl { get; set; } = "";

    /// <summary>File holding the key reports are signed with; the key is never taken from the command line.</summary>
    public string? ReportKeyFile { get; set; }

    /// <summary>The key itself, for a settings file or the environment.</summary>
    public string? ReportKey { get; set; }

    /// <summary>Length of every video this network serves; a view shorter than this was not watched to its end.</summary>
    public int VideoLengthMs { get; set; } = 15_000;

    /// <summary>
    /// How much shorter than its length a view may look and still count as watched to its end: the host's timer
    /// ticks in whole milliseconds and may end a play a moment before this network's clock says the length is up.
    /// </summary>
    public int LengthToleranceMs { get; set; } = 20;

    /// <summary>Times a report is sent before the network gives it up, and the pause before the first resend (it doubles).</summary>
    public int ReportAttempts { get; set; } = 4;
    public int ReportRetryMs { get; set; } = 250;

    /// <summary>A view that was started but never ended is forgotten after this long.</summary>
    public int OpenViewLimitMinutes { get; set; } = 30;

    /// <summary>The process whose end ends this one (the game that started it), when set.</summary>
    public int? ParentPid { get; set; }

    public void Validate()
    {
        if (!Uri.TryCreate(BackendUrl, UriKind.Absolute, out var backend) || backend.Scheme is not ("http" or "https"))
            throw new InvalidOperationException("--backend-url must be the backend's http(s) origin");
        if (VideoLengthMs < 0 || LengthToleranceMs < 0 || ReportAttempts < 1 || ReportRetryMs < 0 || OpenViewLimitMinutes < 1)
            throw new InvalidOperationException("the video length, its tolerance, report attempts, retry pause and open-view limit must be positive");
    }
}
