namespace Tapzolo.Server.Data.Sqlite;

/// <summary>Process-wide SQLite settings; they take effect only if set before the process opens its first SQLite connection.</summary>
public static class SqliteLibrarySettings
{
    private const int ConfigMemStatus = 9;

    public static void Apply()
    {
        SQLitePCL.Batteries_V2.Init();
        // Allocation statistics take one process-wide lock on every allocation, which the writer and every
        // reader contend for. Refused (and harmless) once the library is initialised.
        SQLitePCL.raw.sqlite3_config(ConfigMemStatus, 0);
    }
}
