using System.Net;
using System.Net.Sockets;

namespace Tapzolo.App;

/// <summary>Where the game finds the builds it runs as child processes, what runs them, and a free port for each.</summary>
internal static class ChildBuild
{
    /// <summary>
    /// A child's build is copied into its folder beside the game; a game copied elsewhere by a referencing
    /// project (the end-to-end tests, the benchmarks) finds the game build's copy in the source tree, or
    /// failing that the child's own build.
    /// </summary>
    public static string Locate(string folderBesideGame, string project)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, folderBesideGame, project + ".dll");
        if (File.Exists(dll)) return dll;
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var configuration = here.Parent?.Name ?? "Debug";
        for (var folder = here; folder != null; folder = folder.Parent)
        {
            var src = Path.Combine(folder.FullName, "src");
            foreach (var built in new[]
                     {
                         Path.Combine(src, "Tapzolo.App", "bin", configuration, "net10.0", folderBesideGame, project + ".dll"),
                         Path.Combine(src, project, "bin", configuration, "net10.0", project + ".dll"),
                     })
                if (File.Exists(built)) return built;
        }
        throw new FileNotFoundException($"{project} is missing: build src/Tapzolo.App, which copies it to " + Path.GetDirectoryName(dll), dll);
    }

    /// <summary>The runtime host that runs this game runs its children too.</summary>
    public static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    public static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
