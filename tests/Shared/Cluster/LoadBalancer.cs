using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tapzolo.Tests.Shared.Cluster;

/// <summary>
/// HAProxy in front of a set of loopback servers: round robin per request, each server checked on its health
/// endpoint, every answer marked with the name of the server that gave it ("X-Served-By"). It runs in the
/// foreground under a small watch that ends it when the process that started it is gone, so a killed test run
/// leaves no balancer behind.
/// </summary>
public sealed class LoadBalancer : IDisposable
{
    public const string ServedByHeader = "X-Served-By";

    private readonly Process _process;
    private readonly string _folder;
    private readonly StringWriter _output = new();

    public string Url { get; }

    /// <summary>Names given to the servers in the balancer's config, in the order of the addresses.</summary>
    public IReadOnlyList<string> ServerNames { get; }

    public LoadBalancer(IReadOnlyList<Uri> servers)
    {
        var binary = Locate() ?? throw new InvalidOperationException("haproxy was not found on PATH (Debian: apt-get install -y haproxy)");
        var port = ServerProcess.FreePort();
        Url = "http://127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture);
        ServerNames = servers.Select((_, i) => "s" + i.ToString(CultureInfo.InvariantCulture)).ToList();
        _folder = Directory.CreateTempSubdirectory("tapzolo-haproxy-").FullName;
        var config = Path.Combine(_folder, "haproxy.cfg");
        File.WriteAllText(config, Config(port, servers, ServerNames));

        // sh keeps the balancer as its child and ends it once this process has gone
        var watch = $"\"{binary}\" -db -f \"{config}\" & child=$!; "
                    + $"while kill -0 {Environment.ProcessId} 2>/dev/null && kill -0 $child 2>/dev/null; do sleep 1; done; "
                    + "kill $child 2>/dev/null; wait $child";
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(watch);
        _process = Process.Start(start) ?? throw new InvalidOperationException("haproxy did not start");
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        try
        {
            WaitUntilAnswering();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string Output
    {
        get { lock (_output) return _output.ToString(); }
    }

    private static string Config(int port, IReadOnlyList<Uri> servers, IReadOnlyList<string> names)
    {
        var text = new StringBuilder($"""
            global
                maxconn 4000
            defaults
                mode http
                option http-keep-alive
                timeout connect 2s
                timeout client 120s
                timeout server 120s
                timeout http-keep-alive 120s
            frontend game
                bind 127.0.0.1:{port}
                default_backend servers
            backend servers
                balance roundrobin
                option httpchk GET /health
                http-check expect status 200
                http-response set-header {ServedByHeader} %s
                default-server inter 500ms fall 2 rise 1 maxconn 1000

            """);
        for (var i = 0; i < servers.Count; i++)
            text.Append(CultureInfo.InvariantCulture, $"    server {names[i]} {servers[i].Host}:{servers[i].Port} check\n");
        return text.ToString();
    }

    private static string? Locate() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Append("/usr/sbin").Append("/usr/local/sbin")
            .Select(folder => Path.Combine(folder, "haproxy")).FirstOrDefault(File.Exists);

    private void WaitUntilAnswering()
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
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
        throw new InvalidOperationException("the balancer did not answer at " + Url + ":\n" + Output);
    }

    private void Keep(string? line)
    {
        if (line is null) return;
        lock (_output) _output.WriteLine(line);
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
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
