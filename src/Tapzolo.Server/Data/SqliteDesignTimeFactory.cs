using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Design;

namespace Tapzolo.Server.Data;

/// <summary>Lets the migration tool build each provider's context without starting the server.</summary>
public sealed class SqliteDesignTimeFactory : IDesignTimeDbContextFactory<SqliteTapzoloDb>
{
    public SqliteTapzoloDb CreateDbContext(string[] args) =>
        new(new DbContextOptionsBuilder<SqliteTapzoloDb>().UseSqlite("Data Source=design.db").Options);
}
