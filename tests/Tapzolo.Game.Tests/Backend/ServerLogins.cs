using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text.Json;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Tests.Backend;

/// <summary>
/// The real backend as a child process on a free loopback port, with its own throw-away data folder; one per
/// test class. It is built beside this test project, in the same configuration.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process _process;
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "tapzolo-server-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _output = new();
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(30) };

    public ServerProcess()
    {
        var dll = LocateServer();
        var port = FreePort();
        Url = "http://127.0.0.1:" + port;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { dll, "--urls", Url, "--data-dir", _dataFolder }) start.ArgumentList.Add(arg);
        _process = Process.Start(start) ?? throw new InvalidOperationException("the server did not start");
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        WaitUntilHealthy();
    }

    public string Url { get; }

    /// <summary>What the host's tourist login stores for a new device: the cached user the game's requests are made as.</summary>
    public SdkDataSet TouristLogin(string version = "1.0.0")
    {
        var body = new { product_id = "tapzolo", query_id = "device-" + Guid.NewGuid().ToString("N"), version, channel = "desktop" };
        using var answer = _http.PostAsJsonAsync(Url + "/host/tourist_login", body).GetAwaiter().GetResult();
        var text = answer.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        Assert.True(answer.IsSuccessStatusCode, "tourist login failed: " + text);
        var data = JsonDocument.Parse(text).RootElement.GetProperty("data");
        string Text(string name) => data.GetProperty(name).GetString() ?? "";
        return new SdkDataSet
        {
            id = Text("id"),
            access_token = Text("access_token"),
            product_id = Text("product_id"),
            product_name = Text("product_name"),
            nickname = Text("nickname"),
            headimgurl = Text("headimgurl"),
            version = Text("version"),
            loginType = 1,
        };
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
        _http.Dispose();
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
    }

    private void Keep(string? line)
    {
        if (line is null) return;
        lock (_output) _output.WriteLine(line);
    }

    private void WaitUntilHealthy()
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            if (_process.HasExited) break;
            try
            {
                using var health = _http.GetAsync(Url + "/health").GetAwaiter().GetResult();
                if (health.IsSuccessStatusCode) return;
            }
            catch (HttpRequestException) { }
            Thread.Sleep(100);
        }
        string output;
        lock (_output) output = _output.ToString();
        Dispose();
        throw new InvalidOperationException("the server did not become healthy at " + Url + ":\n" + output);
    }

    /// <summary>The server's build output in the configuration this test assembly was built in.</summary>
    private static string LocateServer()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var configuration = here.Parent?.Name ?? "Debug";
        for (var folder = here; folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "src", "Tapzolo.Server", "bin", configuration, "net10.0", "Tapzolo.Server.dll");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("Tapzolo.Server.dll was not built beside the tests (configuration " + configuration + ")");
    }

    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
