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
    private readonly string[] _arguments;
    private ChildProcess _process;
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "tapzolo-server-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _output = new();

    /// <summary>The server with its default settings (what test fixtures construct).</summary>
    public ServerProcess() : this([]) { }

    /// <summary>The server with more command-line settings, e.g. a fault switch a test needs.</summary>
    public static ServerProcess With(params string[] extraArguments) => new(extraArguments);

    private ServerProcess(IEnumerable<string> extraArguments)
    {
        Url = "http://127.0.0.1:" + FreePort();
        ReportKeyFile = CreateReportKey(_dataFolder);
        _arguments = [LocateServer(), "--urls", Url, "--data-dir", _dataFolder, "--ad-report-key-file", ReportKeyFile, .. extraArguments];
        try
        {
            _process = Launch();
        }
        catch
        {
            DeleteDataFolder();
            throw;
        }
    }

    /// <summary>Ends the server at once, as a crash or a pulled plug would; its port and data folder stay.</summary>
    public void Stop() => _process.Stop();

    /// <summary>Starts a stopped server again on the same port with the same data folder, and waits until it answers.</summary>
    public void Start()
    {
        var stopped = _process;
        if (!stopped.HasExited) throw new InvalidOperationException("the server is still running at " + Url);
        _process = Launch();
        stopped.Dispose();
    }

    private ChildProcess Launch()
    {
        var process = ChildProcess.Start("dotnet", _arguments, _output);
        if (process.WaitUntilAnswering(Url + "/health", TimeSpan.FromSeconds(60))) return process;
        process.Dispose();
        throw new InvalidOperationException("the server did not become healthy at " + Url + ":\n" + Output);
    }

    private void DeleteDataFolder()
    {
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
    }

    public string Url { get; }

    /// <summary>Waits until the server's store is prepared (its readiness check answers); false when it did not come to that in time.</summary>
    public bool WaitUntilReady(TimeSpan limit) => _process.WaitUntilAnswering(Url + "/health/ready", limit);

    /// <summary>The running server's process id, to look at its threads.</summary>
    public int ProcessId => _process.Id;

    /// <summary>The key file this server checks ad view reports with; an <see cref="AdNetworkProcess"/> signs with it.</summary>
    public string ReportKeyFile { get; }

    /// <summary>A key file readable by this user only, as the game makes it for its embedded server: a random key, or the one given.</summary>
    public static string CreateReportKey(string folder, string? key = null)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "ad-report.key");
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var file = new FileStream(path, options);
        file.Write(System.Text.Encoding.UTF8.GetBytes(key ?? Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32))));
        return path;
    }

    /// <summary>Everything the server wrote so far, for failure messages.</summary>
    public string Output
    {
        get { lock (_output) return _output.ToString(); }
    }

    public void Dispose()
    {
        _process.Dispose();
        DeleteDataFolder();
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
