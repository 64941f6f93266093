using System.Runtime.CompilerServices;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata;

namespace Tapzolo.Server.Data;

/// <summary>
/// A query translated once and reused, for the reads every request makes: running it skips the
/// translation cache lookup and parameter extraction a plain query pays each time. A compiled query
/// binds to the first model it runs against, and the request contexts and the SQLite writer's context
/// are built apart and may hold different model instances, so each model gets its own compilation.
/// </summary>
public sealed class CompiledPerModel<TQuery>(Func<TQuery> compile) where TQuery : class
{
    private readonly ConditionalWeakTable<IModel, TQuery> _compiled = new();

    public TQuery For(DbContext db) => _compiled.GetValue(db.Model, _ => compile());
}
