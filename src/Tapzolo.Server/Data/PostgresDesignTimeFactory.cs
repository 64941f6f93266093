using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Design;

namespace Tapzolo.Server.Data;

/// <summary>Lets the migration tool build the PostgreSQL context without starting the server.</summary>
public sealed class PostgresDesignTimeFactory : IDesignTimeDbContextFactory<PostgresTapzoloDb>
{
    public PostgresTapzoloDb CreateDbContext(string[] args) =>
        new(new DbContextOptionsBuilder<PostgresTapzoloDb>().UseNpgsql("Host=127.0.0.1;Database=design").Options);
}
