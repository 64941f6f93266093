/*
 * Passes operator connection strings through DatabaseSetup and reads the result back with Npgsql's
 * own parser, so the spelling of a key does not matter.
 */
using Npgsql;
using Tapzolo.Server.Data.Store;

namespace Tapzolo.Server.Tests;

/// <summary>PostgreSQL connections prepare their statements unless the operator's connection string says how many, or none.</summary>
public sealed class PostgresSettingsTests
{
    /// <summary>
    /// An explicit 0 must survive as a choice, not be taken for a missing setting; host and
    /// password must come through unchanged.
    /// </summary>
    [Theory]
    [InlineData("Host=db;Username=u;Password=p", DatabaseSetup.PostgresPreparedStatements)]
    [InlineData("Host=db;Username=u;Password=p;Max Auto Prepare=0", 0)]
    [InlineData("Host=db;Username=u;Password=p;MaxAutoPrepare=10", 10)]
    [InlineData("Host=db;Username=u;Password=p;max auto prepare=5", 5)]
    public void Statements_are_prepared_unless_the_connection_string_says_otherwise(string configured, int prepared)
    {
        var used = new NpgsqlConnectionStringBuilder(DatabaseSetup.PostgresConnectionString(configured));

        Assert.Equal(prepared, used.MaxAutoPrepare);
        Assert.Equal("db", used.Host);
        Assert.Equal("p", used.Password);
    }
}
