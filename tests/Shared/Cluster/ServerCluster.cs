namespace Tapzolo.Tests.Shared.Cluster;

/// <summary>
/// Several server processes sharing one store, each on its own loopback port, behind one balancer. They are
/// started together, the way a deployment brings them up, and each ends with the process that started it.
/// </summary>
public sealed class ServerCluster : IDisposable
{
    private ServerCluster(IReadOnlyList<ServerProcess> servers, LoadBalancer balancer)
    {
        Servers = servers;
        Balancer = balancer;
    }

    public IReadOnlyList<ServerProcess> Servers { get; }
    public LoadBalancer Balancer { get; }

    /// <summary>Where a client talks to the cluster.</summary>
    public string Url => Balancer.Url;

    /// <summary>Starts <paramref name="count"/> servers at once with the same settings, then, once they are all ready, the balancer in front of them.</summary>
    public static async Task<ServerCluster> StartAsync(int count, IReadOnlyList<string> serverArguments)
    {
        string[] arguments = [.. serverArguments, "--parent-pid", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        var starting = Enumerable.Range(0, count).Select(_ => Task.Run(() => ServerProcess.With(arguments))).ToList();
        try
        {
            await Task.WhenAll(starting);
        }
        catch
        {
            foreach (var started in starting.Where(t => t.IsCompletedSuccessfully)) started.Result.Dispose();
            throw;
        }
        var servers = starting.Select(t => t.Result).ToList();
        try
        {
            // the balancer's first checks then find every instance ready, so none starts out of the rotation
            foreach (var server in servers)
                if (!server.WaitUntilReady(TimeSpan.FromSeconds(60)))
                    throw new InvalidOperationException("a server did not get ready at " + server.Url + ":\n" + server.Output);
            return new ServerCluster(servers, new LoadBalancer(servers.Select(s => new Uri(s.Url)).ToList()));
        }
        catch
        {
            foreach (var server in servers) server.Dispose();
            throw;
        }
    }

    /// <summary>What every server and the balancer wrote, for failure messages.</summary>
    public string Output =>
        string.Join("\n", Servers.Select((s, i) => $"--- server {Balancer.ServerNames[i]} ({s.Url})\n{s.Output}")) + "\n--- balancer\n" + Balancer.Output;

    public void Dispose()
    {
        Balancer.Dispose();
        foreach (var server in Servers) server.Dispose();
    }
}
