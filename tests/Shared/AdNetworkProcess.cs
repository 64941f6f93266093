namespace Tapzolo.Tests.Shared;

/// <summary>
/// The real ad network as a child process on a free loopback port, reporting the rewarded views it verifies to a
/// <see cref="ServerProcess"/> with that server's key file. Shared as a linked source file like the server's.
/// </summary>
public sealed class AdNetworkProcess : IDisposable
{
    private readonly ChildProcess _process;

    public AdNetworkProcess(ServerProcess server, TimeSpan videoLength)
    {
        Url = "http://127.0.0.1:" + ServerProcess.FreePort();
        VideoLength = videoLength;
        _process = ChildProcess.Start("dotnet",
        [
            Locate(), "--urls", Url, "--backend-url", server.Url, "--report-key-file", server.ReportKeyFile,
            "--video-length-ms", ((int)videoLength.TotalMilliseconds).ToString(), "--parent-pid", Environment.ProcessId.ToString(),
        ]);
        if (!_process.WaitUntilAnswering(Url + "/health", TimeSpan.FromSeconds(60)))
        {
            _process.Dispose();
            throw new InvalidOperationException("the ad network did not become healthy at " + Url + ":\n" + Output);
        }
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

    public string Output => _process.Output;

    public void Dispose() => _process.Dispose();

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
