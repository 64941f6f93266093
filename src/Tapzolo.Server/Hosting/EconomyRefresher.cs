/*
 * Reloads the economy tables into the shared EconomyStore on a timer for as long as the server
 * runs.
 */
using Microsoft.Extensions.Options;
using Tapzolo.Server.Data;
using Tapzolo.Server.Economy;
using Tapzolo.Server.Settings;

namespace Tapzolo.Server.Hosting;

/// <summary>Picks up economy changes saved by another instance sharing the database.</summary>
public sealed class EconomyRefresher(IServiceScopeFactory scopes, EconomyStore economy, IOptions<ServerSettings> settings, ILogger<EconomyRefresher> logger)
    : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        // Zero or a negative setting becomes one second, because PeriodicTimer rejects such
        // periods.
        var period = TimeSpan.FromSeconds(Math.Max(1, settings.Value.EconomyRefreshSeconds));
        using var timer = new PeriodicTimer(period);
        while (await timer.WaitForNextTickAsync(stoppingToken))
        {
            try
            {
                // This service lives as long as the server, but the context is scoped, so each
                // round opens its own scope.
                using var scope = scopes.CreateScope();
                await economy.RefreshAsync(scope.ServiceProvider.GetRequiredService<TapzoloDb>(), stoppingToken);
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                // The loop goes on, so the next tick tries again.
                logger.LogWarning(error, "economy refresh failed; keeping the tables in force");
            }
        }
    }
}
