using System.Diagnostics;
using System.Net;
using Tapzolo.Server.Settings;

namespace Tapzolo.Server.Hosting;

/// <summary>
/// What a server started by the game for itself needs: it ends when the game that started it is gone
/// ("--parent-pid"), and, for end-to-end tests only ("--test-faults true"), a switch that makes the next
/// requests to one path fail with a chosen status. Both are off unless asked for.
/// </summary>
public static class ChildProcessHooks
{
    public const string ParentPidKey = ServerSettings.Section + ":ParentPid";
    public const string TestFaultsKey = ServerSettings.Section + ":TestFaults";
    public const string FaultPath = "/test/faults";

    public static readonly IReadOnlyDictionary<string, string> Switches = new Dictionary<string, string>
    {
        ["--parent-pid"] = ParentPidKey,
        ["--test-faults"] = TestFaultsKey,
    };

    public static void AddChildProcessHooks(this WebApplicationBuilder builder)
    {
        if (builder.Configuration[ParentPidKey] is { Length: > 0 } text)
        {
            if (!int.TryParse(text, out var pid) || pid <= 0) throw new InvalidOperationException($"--parent-pid wants a process id, not '{text}'");
            builder.Services.AddSingleton(new ParentProcess(pid));
            builder.Services.AddHostedService<ParentWatch>();
        }
        if (builder.Configuration.GetValue<bool>(TestFaultsKey)) builder.Services.AddSingleton<FaultSwitch>();
    }

    public static void UseChildProcessHooks(this WebApplication app)
    {
        var faults = app.Services.GetService<FaultSwitch>();
        if (faults == null) return;
        app.Use(async (context, next) =>
        {
            var request = context.Request;
            if (request.Path.Equals(FaultPath, StringComparison.Ordinal))
            {
                // only the machine itself may arm it, and only while the operator switched it on
                var remote = context.Connection.RemoteIpAddress;
                if (remote == null || !IPAddress.IsLoopback(remote) || !HttpMethods.IsPost(request.Method))
                {
                    context.Response.StatusCode = StatusCodes.Status404NotFound;
                    return;
                }
                var path = request.Query["path"].ToString();
                var status = int.TryParse(request.Query["status"], out var s) && s is >= 400 and <= 599 ? s : 500;
                var count = int.TryParse(request.Query["count"], out var c) && c is > 0 and <= 1000 ? c : 1;
                if (!path.StartsWith('/'))
                {
                    context.Response.StatusCode = StatusCodes.Status400BadRequest;
                    return;
                }
                faults.Arm(path, status, count);
                context.Response.StatusCode = StatusCodes.Status204NoContent;
                return;
            }
            if (faults.Take(request.Path.Value ?? "") is { } failWith)
            {
                context.Response.StatusCode = failWith;
                await context.Response.WriteAsync("injected failure");
                return;
            }
            await next(context);
        });
    }
}

/// <summary>The process whose end ends this server.</summary>
public sealed record ParentProcess(int Pid);

/// <summary>Stops the server once the parent process has exited, so a crashed game leaves no server behind.</summary>
public sealed class ParentWatch(ParentProcess parent, IHostApplicationLifetime lifetime, ILogger<ParentWatch> log) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        while (!stoppingToken.IsCancellationRequested)
        {
            if (!IsAlive(parent.Pid))
            {
                log.LogInformation("parent process {Pid} is gone; stopping", parent.Pid);
                lifetime.StopApplication();
                return;
            }
            try { await Task.Delay(TimeSpan.FromMilliseconds(500), stoppingToken); }
            catch (TaskCanceledException) { return; }
        }
    }

    private static bool IsAlive(int pid)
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

/// <summary>One-shot failures armed by a test: the next so many requests to a path answer a status.</summary>
public sealed class FaultSwitch
{
    private readonly object _gate = new();
    private string? _path;
    private int _status;
    private int _left;

    public void Arm(string path, int status, int count)
    {
        lock (_gate) (_path, _status, _left) = (path, status, count);
    }

    public int? Take(string path)
    {
        lock (_gate)
        {
            if (_left <= 0 || !string.Equals(path, _path, StringComparison.Ordinal)) return null;
            _left--;
            return _status;
        }
    }
}
