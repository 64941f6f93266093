namespace Tapzolo.App;

/// <summary>
/// The backend the game starts for itself: a child process on a free loopback port, its SQLite file in the
/// data folder. It ends with the game (and, should the game die, by itself: it watches the game's process id).
/// </summary>
public sealed class EmbeddedServer : IDisposable
{
    public static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    private readonly ChildProcess _process;
    private readonly Task _health;
    private readonly CancellationTokenSource _stop = new();
    private volatile bool _ready;
    private volatile string? _failure;

    private EmbeddedServer(ChildProcess process, string url, string reportKeyFile)
    {
        _process = process;
        Url = url;
        ReportKeyFile = reportKeyFile;
        _health = Task.Run(WaitUntilHealthy);
    }

    public string Url { get; }

    /// <summary>The file of the key the server checks ad view reports with.</summary>
    public string ReportKeyFile { get; }

    /// <summary>The ad network reporting to this server, once started; it ends with the server.</summary>
    public EmbeddedAdNetwork? AdNetwork { get; private set; }

    /// <summary>Starts the ad network that reports the rewarded views it verifies to this server.</summary>
    public EmbeddedAdNetwork StartAdNetwork(TimeSpan videoLength) => AdNetwork ??= EmbeddedAdNetwork.Start(Url, ReportKeyFile, videoLength);

    /// <summary>The server answers its health check.</summary>
    public bool IsReady => _ready;

    /// <summary>Why the server could not be started or stopped answering, once that is known: its exit code and
    /// its last error lines. An exit is noticed the moment it happens, also after the server had started.</summary>
    public string? Failure => _failure;

    public int ProcessId => _process.Id;

    /// <summary>Starts the server; <see cref="IsReady"/> turns true once it answers.</summary>
    /// <exception cref="FileNotFoundException">The server was not built beside the game.</exception>
    public static EmbeddedServer Start(string dataFolder, params string[] extraArguments)
    {
        var dll = ChildBuild.Locate("server", "Tapzolo.Server");
        var url = "http://127.0.0.1:" + ChildBuild.FreePort();
        var serverFolder = Path.Combine(dataFolder, "server");
        var keyFile = Tapzolo.App.ReportKeyFile.Ensure(serverFolder);
        var process = ChildProcess.Start("the embedded server",
            new[] { dll, "--urls", url, "--data-dir", serverFolder, "--ad-report-key-file", keyFile, "--parent-pid", Environment.ProcessId.ToString() }.Concat(extraArguments));
        return new EmbeddedServer(process, url, keyFile);
    }

    /// <summary>Blocks until the server answers or gave up; true when it answers.</summary>
    public bool WaitReady(TimeSpan limit)
    {
        _health.Wait(limit);
        return _ready;
    }

    public string Output => _process.Output;

    public void Dispose()
    {
        _stop.Cancel();
        AdNetwork?.Dispose();
        _process.Dispose();
    }

    private async Task WaitUntilHealthy()
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        var deadline = DateTime.UtcNow + StartLimit;
        while (DateTime.UtcNow < deadline && !_stop.IsCancellationRequested)
        {
            if (_process.HasExited)
            {
                NoteExit();
                return;
            }
            try
            {
                using var answer = await http.GetAsync(Url + "/health", _stop.Token).ConfigureAwait(false);
                if (answer.IsSuccessStatusCode)
                {
                    _ready = true;
                    _ = Task.Run(WatchForExit);
                    return;
                }
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException) { }
            // refused connections come back at once; a short pause keeps the wait close to the moment it listens
            try { await Task.Delay(15, _stop.Token).ConfigureAwait(false); }
            catch (TaskCanceledException) { return; }
        }
        _failure ??= "the embedded server did not answer at " + Url + " within " + StartLimit.TotalSeconds + " s:\n" + Output;
    }

    /// <summary>A server that dies while the game runs is told as soon as it is gone, not at the next request.</summary>
    private async Task WatchForExit()
    {
        try { await _process.WaitForExitAsync(_stop.Token).ConfigureAwait(false); }
        catch (OperationCanceledException) { return; }
        NoteExit();
    }

    private void NoteExit()
    {
        if (_stop.IsCancellationRequested) return;
        // the parameterless wait also waits for the redirected output to be read to its end
        _process.WaitForExit();
        _ready = false;
        var lines = ServerErrorLines.From(Output);
        ExitCode = _process.ExitCode;
        Cause = ServerErrorLines.Cause(lines);
        _failure = "the embedded server exited with code " + ExitCode + (lines.Count > 0 ? ": " + string.Join(" | ", lines) : "");
    }

    /// <summary>The server's exit code once it has exited unasked.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>The short cause of that exit, for the player; empty when the server said nothing.</summary>
    public string Cause { get; private set; } = "";
}
