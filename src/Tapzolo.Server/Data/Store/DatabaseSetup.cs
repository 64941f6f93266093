using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data.Sqlite;
using Tapzolo.Server.Settings;

namespace Tapzolo.Server.Data.Store;

/// <summary>Chooses the store: one SQLite file under the data folder, or PostgreSQL when a connection string says so.</summary>
public static class DatabaseSetup
{
    public const string SqliteFileName = "tapzolo.db";

    public static void AddTapzoloDatabase(this IServiceCollection services, ServerSettings settings)
    {
        if (settings.UsePostgres)
        {
            services.AddDbContextPool<PostgresTapzoloDb>(o => o.UseNpgsql(settings.ConnectionString));
            services.AddScoped<TapzoloDb>(sp => sp.GetRequiredService<PostgresTapzoloDb>());
            services.AddScoped(sp => new WriteGate(sp.GetRequiredService<TapzoloDb>(), writer: null));
            return;
        }
        SqliteLibrarySettings.Apply();
        var connection = SqliteConnectionString(settings);
        var pragmas = new SqlitePragmas();
        services.AddDbContextPool<SqliteTapzoloDb>(o => o.UseSqlite(connection).AddInterceptors(pragmas));
        services.AddSingleton(_ => new SqliteRequestConnections(connection));
        services.AddScoped<TapzoloDb>(sp => sp.GetRequiredService<SqliteRequestConnections>().Attach(sp.GetRequiredService<SqliteTapzoloDb>()));
        services.AddSingleton(sp => new SqliteWriter(
            new DbContextOptionsBuilder<SqliteTapzoloDb>()
                .UseSqlite(connection)
                .AddInterceptors(pragmas)
                .UseLoggerFactory(sp.GetRequiredService<ILoggerFactory>())
                .Options,
            new SqliteCheckpointer(connection, sp.GetRequiredService<ILogger<SqliteCheckpointer>>())));
        services.AddScoped(sp => new WriteGate(sp.GetRequiredService<TapzoloDb>(), sp.GetRequiredService<SqliteWriter>()));
    }

    private static string SqliteConnectionString(ServerSettings settings)
    {
        if (!string.IsNullOrWhiteSpace(settings.ConnectionString))
            return settings.ConnectionString;
        var folder = settings.ResolveDataDir();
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
