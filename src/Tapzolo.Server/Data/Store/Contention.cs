using Npgsql;

namespace Tapzolo.Server.Data.Store;

/// <summary>
/// A transaction PostgreSQL ended because another one got in its way (a serialisation failure or a
/// deadlock): nothing of it was kept, and the same work run again normally goes through.
/// </summary>
public static class Contention
{
    public static bool Is(Exception? error) => error switch
    {
        null => false,
        PostgresException postgres => postgres.SqlState is PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected,
        _ => Is(error.InnerException),
    };
}
