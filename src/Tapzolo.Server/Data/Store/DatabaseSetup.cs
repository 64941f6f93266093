using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Npgsql;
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
            services.AddDbContextPool<PostgresTapzoloDb>(o => o.UseNpgsql(PostgresConnectionString(settings.ConnectionString!)));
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

    /// <summary>The number of statements each PostgreSQL connection keeps prepared unless the connection string says otherwise.</summary>
    public const int PostgresPreparedStatements = 64;

    /// <summary>
    /// Every request runs the same few statements, so each connection prepares them once and then only binds
    /// them, which spares the database their parse and plan. A connection string that names "Max Auto Prepare"
    /// keeps its own value (0 switches it off, as a pooler in transaction mode needs).
    /// </summary>
    public static string PostgresConnectionString(string configured)
    {
        var given = new System.Data.Common.DbConnectionStringBuilder { ConnectionString = configured };
        if (given.ContainsKey("Max Auto Prepare") || given.ContainsKey("MaxAutoPrepare"))
            return configured;
        return new NpgsqlConnectionStringBuilder(configured) { MaxAutoPrepare = PostgresPreparedStatements }.ToString();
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
