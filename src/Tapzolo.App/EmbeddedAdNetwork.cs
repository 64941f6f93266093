namespace Tapzolo.App;

/// <summary>
/// The ad network the game starts for itself: a child process on a free loopback port that reports the
/// rewarded views it verifies to the embedded server. It ends with the game (and watches the game's process
/// id should the game die). The host's ad manager is pointed at it.
/// </summary>
public sealed class EmbeddedAdNetwork : IDisposable
{
    private readonly ChildProcess _process;

    private EmbeddedAdNetwork(ChildProcess process, string url)
    {
        _process = process;
        Url = url;
    }

    public string Url { get; }

    public string Output => _process.Output;

    /// <exception cref="FileNotFoundException">The ad network was not built beside the game.</exception>
    public static EmbeddedAdNetwork Start(string backendUrl, string reportKeyFile, TimeSpan videoLength)
    {
        var url = "http://127.0.0.1:" + ChildBuild.FreePort();
        var process = ChildProcess.Start("the embedded ad network",
        [
            ChildBuild.Locate("adnetwork", "Tapzolo.AdNetwork"), "--urls", url, "--backend-url", backendUrl, "--report-key-file", reportKeyFile,
            "--video-length-ms", ((int)videoLength.TotalMilliseconds).ToString(), "--parent-pid", Environment.ProcessId.ToString(),
        ]);
        return new EmbeddedAdNetwork(process, url);
    }

    public void Dispose() => _process.Dispose();
}
