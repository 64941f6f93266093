/*
 * Registers the database context for the chosen provider, together with a WriteGate that suits it.
 * Other code asks for TapzoloDb and need not know which provider is behind it.
 */
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data;
using Tapzolo.Server.Money;

namespace Tapzolo.Server.Hosting;

/// <summary>Chooses the store: one SQLite file under the data folder, or PostgreSQL when a connection string says so.</summary>
public static class DatabaseSetup
{
    public const string SqliteFileName = "tapzolo.db";

    public static void AddTapzoloDatabase(this IServiceCollection services, ServerSettings settings)
    {
        if (settings.UsePostgres)
        {
            services.AddDbContextPool<PostgresTapzoloDb>(o => o.UseNpgsql(settings.ConnectionString));
            // Forwards to the provider's context, so both types yield the same instance within a
            // scope.
            services.AddScoped<TapzoloDb>(sp => sp.GetRequiredService<PostgresTapzoloDb>());
            services.AddSingleton(new WriteGate(serialize: false));
            return;
        }
        var connection = SqliteConnectionString(settings);
        services.AddDbContextPool<SqliteTapzoloDb>(o => o.UseSqlite(connection).AddInterceptors(new SqlitePragmas()));
        services.AddScoped<TapzoloDb>(sp => sp.GetRequiredService<SqliteTapzoloDb>());
        // SQLite allows one writer at a time, so writes are serialized here, whereas PostgreSQL
        // handles concurrent writers itself.
        services.AddSingleton(new WriteGate(serialize: true));
    }

    private static string SqliteConnectionString(ServerSettings settings)
    {
        // A given connection string is used as it stands, and then no data folder is created.
        if (!string.IsNullOrWhiteSpace(settings.ConnectionString))
            return settings.ConnectionString;
        var folder = settings.ResolveDataDir();
        // SQLite creates a missing file but not its folder; an existing folder is left alone.
        Directory.CreateDirectory(folder);
        return new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, SqliteFileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }
}
