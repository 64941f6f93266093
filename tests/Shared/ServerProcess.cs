using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tapzolo.Tests.Shared;

/// <summary>
/// The real backend as a child process on a free loopback port, with its own throw-away data folder. It is the
/// server built beside the test project (a project reference that copies nothing), in the same configuration.
/// Shared as a linked source file by every test project that talks to the server.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process _process;
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "tapzolo-server-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _output = new();

    /// <summary>The server with its default settings (what test fixtures construct).</summary>
    public ServerProcess() : this([]) { }

    /// <summary>The server with more command-line settings, e.g. a fault switch a test needs.</summary>
    public static ServerProcess With(params string[] extraArguments) => new(extraArguments);

    private ServerProcess(IEnumerable<string> extraArguments)
    {
        Url = "http://127.0.0.1:" + FreePort();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { LocateServer(), "--urls", Url, "--data-dir", _dataFolder }.Concat(extraArguments)) start.ArgumentList.Add(arg);
        _process = Process.Start(start) ?? throw new InvalidOperationException("the server did not start");
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        WaitUntilHealthy();
    }

    public string Url { get; }

    /// <summary>Everything the server wrote so far, for failure messages.</summary>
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
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>A loopback port nobody listens on (also what the unreachable-server cases use).</summary>
    public static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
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
            Thread.Sleep(100);
        }
        var output = Output;
        Dispose();
        throw new InvalidOperationException("the server did not become healthy at " + Url + ":\n" + output);
    }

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
}
