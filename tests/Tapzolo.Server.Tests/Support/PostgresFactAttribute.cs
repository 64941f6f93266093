namespace Tapzolo.Server.Tests.Support;

/// <summary>A test that needs PostgreSQL (several server processes share one database); skipped on the plain SQLite run.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public const string Reason =
        "needs PostgreSQL: set " + TestDatabase.PostgresVariable + " to a server's admin connection string, or run under tests/Tapzolo.Server.Tests/with-postgres.sh";

    public PostgresFactAttribute()
    {
        if (!ClusterUnderTest.PostgresConfigured) Skip = Reason;
    }
}

/// <summary>A table of tests that need PostgreSQL; skipped on the plain SQLite run.</summary>
public sealed class PostgresTheoryAttribute : TheoryAttribute
{
    public PostgresTheoryAttribute()
    {
        if (!ClusterUnderTest.PostgresConfigured) Skip = PostgresFactAttribute.Reason;
    }
}
