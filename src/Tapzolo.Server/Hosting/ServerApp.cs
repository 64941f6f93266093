/*
 * Builds the whole application in one pass: configuration first, then service registrations, then
 * the middleware and routes. Create returns the app without running it. A request passes the
 * middleware in the order it is added, then the endpoint with its player filter, and its handler
 * calls one of the rule services registered in AddRules.
 */
using Tapzolo.Server.Data.Store;
using Tapzolo.Server.Economy;
using Tapzolo.Server.Endpoints;
using Tapzolo.Server.Money;
using Tapzolo.Server.Rules.Accounts;
using Tapzolo.Server.Rules.Ads;
using Tapzolo.Server.Rules.Analytics;
using Tapzolo.Server.Rules.Collect;
using Tapzolo.Server.Rules.ConfigTables;
using Tapzolo.Server.Rules.DailyBox;
using Tapzolo.Server.Rules.Gold;
using Tapzolo.Server.Rules.LevelRewards;
using Tapzolo.Server.Rules.Lottery;
using Tapzolo.Server.Rules.RedPackets;
using Tapzolo.Server.Rules.Stages;
using Tapzolo.Server.Rules.Tasks;
using Tapzolo.Server.Rules.Withdraw;
using Tapzolo.Server.Settings;

namespace Tapzolo.Server.Hosting;

/// <summary>Wires the server: settings, store, rules, endpoints. Tests build the same app with their own overrides.</summary>
public static class ServerApp
{
    /// <summary>
    /// Maps short command-line switches to keys in the server's settings section, so "--gm true"
    /// sets GmEnabled.
    /// </summary>
    private static readonly Dictionary<string, string> SwitchMappings = new()
    {
        ["--data-dir"] = $"{ServerSettings.Section}:DataDir",
        ["--database-provider"] = $"{ServerSettings.Section}:DatabaseProvider",
        ["--connection-string"] = $"{ServerSettings.Section}:ConnectionString",
        ["--admin-token"] = $"{ServerSettings.Section}:AdminToken",
        ["--gm"] = $"{ServerSettings.Section}:GmEnabled",
        ["--ad-report-key-file"] = $"{ServerSettings.Section}:AdReportKeyFile",
    };

    public static WebApplication Create(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        // The content root is the program's own folder, so files there are found whatever the
        // working directory is.
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        // Added after the default sources, so a switch overrides the same key from a file or the
        // environment. ToDictionary throws if both tables define the same switch.
        builder.Configuration.AddCommandLine(args, SwitchMappings.Concat(ChildProcessHooks.Switches).ToDictionary());
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = 1024 * 1024);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.EntityFrameworkCore", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.Hosting.Lifetime", LogLevel.Information);

        // Bound at once because the store must be chosen while services are still being
        // registered. Configuration that the configure callback adds later reaches IOptions but
        // not this copy.
        var settings = builder.Configuration.GetSection(ServerSettings.Section).Get<ServerSettings>() ?? new ServerSettings();
        settings.Validate();
        builder.Services.Configure<ServerSettings>(builder.Configuration.GetSection(ServerSettings.Section));
        builder.Services.AddTapzoloDatabase(settings);
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<EconomyStore>();
        builder.Services.AddSingleton<GameClock>();
        builder.Services.AddSingleton<StoreReadiness>();
        builder.Services.AddHostedService<EconomyRefresher>();
        builder.Services.AddHostedService<StartupWarmup>();
        AddRules(builder.Services);
        builder.AddChildProcessHooks();
        // Runs after the server's own registrations, so a service registered here replaces the
        // earlier one when a single instance is resolved.
        configure?.Invoke(builder);

        var app = builder.Build();
        // a key file that is missing or too short stops the start with its reason, not the first report
        _ = app.Services.GetRequiredService<AdReportKey>().Configured;
        // first thing once the services exist: the login waits for it, and nothing below needs it
        app.Services.GetRequiredService<StoreReadiness>().Start();
        // The order matters from here on. Logging is outermost, so it records the status left by
        // everything inside it, including injected faults.
        app.UseMiddleware<RequestLogging>();
        // Placed outside the error handling, so an injected failure goes out as plain text,
        // without the envelope.
        app.UseChildProcessHooks();
        // Must precede WaitForStore and the endpoints, or what they throw would not become an
        // envelope.
        app.UseMiddleware<ApiErrorHandling>();
        app.UseStatusEnvelope();
        app.UseMiddleware<WaitForStore>();
        MapEndpoints(app);
        // Registered as a callback because the server is not listening yet while Create runs.
        app.Lifetime.ApplicationStarted.Register(() =>
            app.Logger.LogInformation("answering {SinceStartMs:0} ms after the process started", ProcessClock.SinceStartMs()));
        return app;
    }

    /// <summary>
    /// Scoped rules live for one request and share its database context. AdReportKey is a
    /// singleton, which lets Create resolve it from the root provider.
    /// </summary>
    private static void AddRules(IServiceCollection services)
    {
        services.AddScoped<MoneyOperations>();
        services.AddSingleton<AdReportKey>();
        services.AddScoped<AdViews>();
        services.AddScoped<StageService>();
        services.AddScoped<LotteryService>();
        services.AddScoped<TaskService>();
        services.AddScoped<WithdrawTierService>();
        services.AddScoped<PayoutService>();
        services.AddScoped<GoldService>();
        services.AddScoped<DailyBoxService>();
        services.AddScoped<RedPacketService>();
        services.AddScoped<CollectService>();
        services.AddScoped<LevelRewardService>();
        services.AddScoped<ConfigTableService>();
        services.AddScoped<AccountService>();
        services.AddScoped<AnalyticsService>();
        services.AddScoped<GmService>();
    }

    /// <summary>
    /// The order of these calls does not decide which route matches, but two endpoints with the
    /// same method and path would make the request ambiguous and fail it.
    /// </summary>
    private static void MapEndpoints(WebApplication app)
    {
        app.MapHealthEndpoints();
        app.MapStageEndpoints();
        app.MapLuckDrawEndpoints();
        app.MapTaskEndpoints();
        app.MapWithdrawEndpoints();
        app.MapGoldenEndpoints();
        app.MapDailyBoxEndpoints();
        app.MapRedPacketEndpoints();
        app.MapLevelRewardEndpoints();
        app.MapCollectEndpoints();
        app.MapConfigEndpoints();
        app.MapBulletChatEndpoints();
        app.MapUserEndpoints();
        app.MapHostEndpoints();
        app.MapAdminEndpoints();
        app.MapAdNetworkEndpoints();
    }
}
