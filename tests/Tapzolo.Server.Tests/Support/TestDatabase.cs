using Microsoft.EntityFrameworkCore;
using Npgsql;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Store;

namespace Tapzolo.Server.Tests.Support;

/// <summary>
/// Where a test server keeps its data: a temporary SQLite folder, or, when TAPZOLO_TEST_PG names a
/// PostgreSQL server, a database of its own that is dropped afterwards.
/// </summary>
public sealed class TestDatabase : IAsyncDisposable
{
    public const string PostgresVariable = "TAPZOLO_TEST_PG";

    private readonly string? _adminConnection;
    private readonly string? _databaseName;

    public string[] ServerArgs { get; }
    public string Folder { get; }
    public bool IsPostgres => _adminConnection is not null;

    private TestDatabase(string folder, string[] args, string? adminConnection, string? databaseName)
    {
        Folder = folder;
        ServerArgs = args;
        _adminConnection = adminConnection;
        _databaseName = databaseName;
    }

    public static async Task<TestDatabase> CreateAsync()
    {
        var folder = Directory.CreateTempSubdirectory("tapzolo-server-test-").FullName;
        var admin = Environment.GetEnvironmentVariable(PostgresVariable);
        if (string.IsNullOrWhiteSpace(admin))
            return new TestDatabase(folder, ["--database-provider", "sqlite", "--data-dir", folder], null, null);

        var name = "tapzolo_test_" + Guid.NewGuid().ToString("N")[..12];
        await using (var connection = new NpgsqlConnection(admin))
        {
            await connection.OpenAsync();
            await using var create = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
            await create.ExecuteNonQueryAsync();
        }
        var target = new NpgsqlConnectionStringBuilder(admin) { Database = name }.ToString();
        return new TestDatabase(folder, ["--database-provider", "postgres", "--connection-string", target], admin, name);
    }

    /// <summary>The server's store as a connection string of its kind.</summary>
    public string ConnectionString => IsPostgres ? ServerArgs[^1] : $"Data Source={Path.Combine(Folder, DatabaseSetup.SqliteFileName)};Pooling=False";

    /// <summary>A context of the store's own kind on this database, for tests that work below the server.</summary>
    public TapzoloDb OpenContext() => IsPostgres
        ? new PostgresTapzoloDb(new DbContextOptionsBuilder<PostgresTapzoloDb>().UseNpgsql(ServerArgs[^1]).Options)
        : new SqliteTapzoloDb(new DbContextOptionsBuilder<SqliteTapzoloDb>()
            .UseSqlite(ConnectionString).Options);

    public async ValueTask DisposeAsync()
    {
        if (_adminConnection is not null)
        {
            NpgsqlConnection.ClearAllPools();
            await using var connection = new NpgsqlConnection(_adminConnection);
            await connection.OpenAsync();
            await using var drop = new NpgsqlCommand($"DROP DATABASE IF EXISTS {_databaseName} WITH (FORCE)", connection);
            await drop.ExecuteNonQueryAsync();
        }
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
