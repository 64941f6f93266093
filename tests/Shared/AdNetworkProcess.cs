using System.Diagnostics;

namespace Tapzolo.Tests.Shared;

/// <summary>
/// The real ad network as a child process on a free loopback port, reporting the rewarded views it verifies to a
/// <see cref="ServerProcess"/> with that server's key file. Shared as a linked source file like the server's.
/// </summary>
public sealed class AdNetworkProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringWriter _output = new();

    public AdNetworkProcess(ServerProcess server, TimeSpan videoLength)
    {
        Url = "http://127.0.0.1:" + ServerProcess.FreePort();
        VideoLength = videoLength;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[]
                 {
                     Locate(), "--urls", Url, "--backend-url", server.Url, "--report-key-file", server.ReportKeyFile,
                     "--video-length-ms", ((int)videoLength.TotalMilliseconds).ToString(), "--parent-pid", Environment.ProcessId.ToString(),
                 })
            start.ArgumentList.Add(arg);
        _process = Process.Start(start) ?? throw new InvalidOperationException("the ad network did not start");
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        WaitUntilHealthy();
        WarmUp();
    }

    /// <summary>
    /// One view through every path (start, end, the signed report, the backend's refusal of a player that does not
    /// exist), so a test's first video does not wait for a cold process: a bot taps an unanswered claim again.
    /// </summary>
    private void WarmUp()
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        using var start = http.PostAsync(Url + "/views", Json("""{"player_id":"0","placement_id":"warm-up","kind":"reward"}""")).GetAwaiter().GetResult();
        var view = System.Text.Json.JsonDocument.Parse(start.Content.ReadAsStringAsync().GetAwaiter().GetResult()).RootElement.GetProperty("view_id").GetString();
        Thread.Sleep(VideoLength);
        using var end = http.PostAsync(Url + "/views/" + view + "/end", Json("""{"completed":true}""")).GetAwaiter().GetResult();
        end.EnsureSuccessStatusCode();
    }

    private static StringContent Json(string body) => new(body, System.Text.Encoding.UTF8, "application/json");

    public string Url { get; }

    public TimeSpan VideoLength { get; }

    public string Output
    {
        get { lock (_output) return _output.ToString(); }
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

    private void WaitUntilHealthy()
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (DateTime.UtcNow < deadline && !_process.HasExited)
        {
            try
            {
                using var health = http.GetAsync(Url + "/health").GetAwaiter().GetResult();
                if (health.IsSuccessStatusCode) return;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException) { }
            Thread.Sleep(50);
        }
        Dispose();
        throw new InvalidOperationException("the ad network did not become healthy at " + Url + ":\n" + Output);
    }

    private static string Locate()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var configuration = here.Parent?.Name ?? "Debug";
        for (var folder = here; folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "src", "Tapzolo.AdNetwork", "bin", configuration, "net10.0", "Tapzolo.AdNetwork.dll");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("Tapzolo.AdNetwork.dll was not built beside the tests (configuration " + configuration + ")");
    }
}
