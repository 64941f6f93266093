using System.Diagnostics;

namespace Tapzolo.AdNetwork;

/// <summary>
/// The simulated ad network, a process of its own: the host starts a view and ends it, the network judges
/// whether a rewarded view ran its full length and reports each one that did to the backend, signed.
/// The host learns only whether its view was verified; it never holds the key.
/// </summary>
public static class AdNetworkApp
{
    private static readonly Dictionary<string, string> Switches = new()
    {
        ["--backend-url"] = $"{AdNetworkSettings.Section}:BackendUrl",
        ["--report-key-file"] = $"{AdNetworkSettings.Section}:ReportKeyFile",
        ["--video-length-ms"] = $"{AdNetworkSettings.Section}:VideoLengthMs",
        ["--report-attempts"] = $"{AdNetworkSettings.Section}:ReportAttempts",
        ["--report-retry-ms"] = $"{AdNetworkSettings.Section}:ReportRetryMs",
        ["--parent-pid"] = $"{AdNetworkSettings.Section}:ParentPid",
    };

    public static WebApplication Create(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        builder.Configuration.AddCommandLine(args, Switches);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Logging.AddFilter("System.Net.Http", LogLevel.Warning);
        var settings = builder.Configuration.GetSection(AdNetworkSettings.Section).Get<AdNetworkSettings>() ?? new AdNetworkSettings();
        settings.Validate();
        builder.Services.Configure<AdNetworkSettings>(builder.Configuration.GetSection(AdNetworkSettings.Section));
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton(new HttpClient { Timeout = TimeSpan.FromSeconds(5) });
        builder.Services.AddSingleton<ReportSigner>();
        builder.Services.AddSingleton<ViewBook>();
        builder.Services.AddSingleton<ViewReporter>();
        if (settings.ParentPid is { } pid) builder.Services.AddHostedService(s => new ParentWatch(pid, s.GetRequiredService<IHostApplicationLifetime>()));
        configure?.Invoke(builder);

        var app = builder.Build();
        // the key is read now, so a network without one stops at its start instead of at the first view
        app.Services.GetRequiredService<ReportSigner>().Sign([]);
        ViewEndpoints.Map(app);
        return app;
    }
}

/// <summary>Stops the network once the game that started it is gone, so a crashed game leaves nothing behind.</summary>
internal sealed class ParentWatch(int pid, IHostApplicationLifetime lifetime) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        while (!stoppingToken.IsCancellationRequested)
        {
            if (!IsAlive())
            {
                lifetime.StopApplication();
                return;
            }
            try { await Task.Delay(500, stoppingToken); }
            catch (TaskCanceledException) { return; }
        }
    }

    private bool IsAlive()
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }
}
