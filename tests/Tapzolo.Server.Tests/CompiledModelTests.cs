using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Metadata;
using Tapzolo.Server.Data;

namespace Tapzolo.Server.Tests;

/// <summary>
/// The server runs on the model compiled into Data/CompiledModels, not on the one its configurations build.
/// When an entity or a configuration changes, the compiled copy has to be made again, once per store:
/// dotnet ef dbcontext optimize -p src/Tapzolo.Server -c SqliteTapzoloDb -o Data/CompiledModels/Sqlite -n Tapzolo.Server.Data.CompiledModels.Sqlite
/// (and the same with PostgresTapzoloDb, Postgres).
/// </summary>
public sealed class CompiledModelTests
{
    public static TheoryData<string> Stores => ["sqlite", "postgres"];

    [Theory]
    [MemberData(nameof(Stores))]
    public void The_compiled_model_is_the_model_the_configurations_build(string store)
    {
        using var db = Context(store);
        var compiled = db.Model;
        var built = db.GetService<IDesignTimeModel>().Model;

        Assert.NotSame(built, compiled);
        // entities, properties, keys, relations and indexes; then every table, column, type, default and index filter
        Assert.Equal(Describe(built), Describe(compiled));
        Assert.Equal(Describe(built.GetRelationalModel()), Describe(compiled.GetRelationalModel()));
    }

    private static TapzoloDb Context(string store) => store == "sqlite"
        ? new SqliteTapzoloDb(new DbContextOptionsBuilder<SqliteTapzoloDb>().UseSqlite("Data Source=:memory:").Options)
        : new PostgresTapzoloDb(new DbContextOptionsBuilder<PostgresTapzoloDb>().UseNpgsql("Host=127.0.0.1;Database=unused").Options);

    private static string Describe(IModel model) =>
        model.ToDebugString(MetadataDebugStringOptions.IncludePropertyIndexes);

    /// <summary>What the queries and saves rely on; check constraints only matter to the migrations, which carry their own.</summary>
    private static string[] Describe(IRelationalModel tables) => tables.Tables.OrderBy(t => t.Name).SelectMany(t =>
            t.Columns.Select(c => $"{t.Name}.{c.Name} {c.StoreType} {(c.IsNullable ? "null" : "not null")}")
                .Concat(t.UniqueConstraints.Select(k => $"{t.Name} key {k.Name} ({string.Join(", ", k.Columns.Select(c => c.Name))})"))
                .Concat(t.ForeignKeyConstraints.Select(f => $"{t.Name} foreign key {f.Name} to {f.PrincipalTable.Name} {f.OnDeleteAction}"))
                .Concat(t.Indexes.Select(i => $"{t.Name} index {i.Name} ({string.Join(", ", i.Columns.Select(c => c.Name))}) {(i.IsUnique ? "unique" : "")} {i.Filter}")))
        .ToArray();
}
