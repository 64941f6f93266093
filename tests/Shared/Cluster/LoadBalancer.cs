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

    private readonly ChildProcess _process;
    private readonly string _folder;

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
        _process = ChildProcess.Start("sh", ["-c", watch]);
        if (!_process.WaitUntilAnswering(Url + "/health", TimeSpan.FromSeconds(20)))
        {
            Dispose();
            throw new InvalidOperationException("the balancer did not answer at " + Url + ":\n" + Output);
        }
    }

    public string Output => _process.Output;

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
                option httpchk GET /health/ready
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

    public void Dispose()
    {
        _process.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
