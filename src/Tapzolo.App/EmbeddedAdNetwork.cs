using System.Diagnostics;

namespace Tapzolo.App;

/// <summary>
/// The ad network the game starts for itself: a child process on a free loopback port that reports the
/// rewarded views it verifies to the embedded server. It ends with the game (and watches the game's process
/// id should the game die). The host's ad manager is pointed at it.
/// </summary>
public sealed class EmbeddedAdNetwork : IDisposable
{
    private readonly Process _process;
    private readonly StringWriter _output = new();

    private EmbeddedAdNetwork(Process process, string url)
    {
        _process = process;
        Url = url;
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Url { get; }

    public string Output
    {
        get { lock (_output) return _output.ToString(); }
    }

    /// <exception cref="FileNotFoundException">The ad network was not built beside the game.</exception>
    public static EmbeddedAdNetwork Start(string backendUrl, string reportKeyFile, TimeSpan videoLength)
    {
        var url = "http://127.0.0.1:" + ChildBuild.FreePort();
        var info = new ProcessStartInfo(ChildBuild.DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[]
                 {
                     ChildBuild.Locate("adnetwork", "Tapzolo.AdNetwork"), "--urls", url, "--backend-url", backendUrl, "--report-key-file", reportKeyFile,
                     "--video-length-ms", ((int)videoLength.TotalMilliseconds).ToString(), "--parent-pid", Environment.ProcessId.ToString(),
                 })
            info.ArgumentList.Add(arg);
        var process = Process.Start(info) ?? throw new InvalidOperationException("the embedded ad network did not start");
        return new EmbeddedAdNetwork(process, url);
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
            _process.WaitForExit(10_000);
        }
        catch (InvalidOperationException) { }
        _process.Dispose();
    }

    private void Keep(string? line)
    {
        if (line is null) return;
        lock (_output) _output.WriteLine(line);
    }
}
