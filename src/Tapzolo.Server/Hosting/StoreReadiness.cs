using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data;
using Tapzolo.Server.Economy;

namespace Tapzolo.Server.Hosting;

/// <summary>
/// Creates or upgrades the schema and loads the economy while the web server starts, so the health
/// endpoint answers early; game requests wait for this to finish. A store that cannot be prepared stops the process.
/// </summary>
public sealed class StoreReadiness(IServiceProvider services, IHostApplicationLifetime lifetime, ILogger<StoreReadiness> logger)
{
    private Task? _ready;

    public Task Ready => _ready ?? throw new InvalidOperationException("the store preparation has not been started");

    public void Start() => _ready = Task.Run(PrepareAsync);

    private async Task PrepareAsync()
    {
        try
        {
            using var scope = services.CreateScope();
            var db = scope.ServiceProvider.GetRequiredService<TapzoloDb>();
            await db.Database.MigrateAsync();
            await services.GetRequiredService<EconomyStore>().LoadAsync(db, services.GetRequiredService<TimeProvider>());
        }
        catch (Exception error)
        {
            logger.LogCritical(error, "the database could not be prepared; stopping");
            Environment.ExitCode = 1;
            lifetime.StopApplication();
            throw;
        }
    }
}
