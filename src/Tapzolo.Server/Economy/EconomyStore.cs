using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data;

namespace Tapzolo.Server.Economy;

/// <summary>
/// Holds the economy in force. The newest saved revision wins; a fresh database is seeded from the
/// versioned seed file. Other instances pick up an operator's change on their next refresh.
/// </summary>
public sealed class EconomyStore
{
    public const string SeedFile = "Seed/economy.v1.json";

    // Hand-written rather than queried through the model: the first start reads and saves here before
    // anything else has compiled a query or a save, and the login waits for it.
    private const string NewestSql = """SELECT "Id" FROM economy_revisions ORDER BY "Id" DESC LIMIT 1""";
    private const string JsonSql = """SELECT "Json" FROM economy_revisions WHERE "Id" = @id""";
    private const string OlderSql = """SELECT "Id" FROM economy_revisions WHERE "Id" < @id ORDER BY "Id" DESC LIMIT 1""";
    private const string InsertSql = """
        INSERT INTO economy_revisions ("Version", "Json", "AtMs") VALUES (@version, @json, @at) RETURNING "Id"
        """;

    private volatile Snapshot _current = new(0, LoadSeed());

    public EconomyDocument Current => _current.Document;
    public long RevisionId => _current.RevisionId;

    public static EconomyDocument LoadSeed()
    {
        var path = Path.Combine(AppContext.BaseDirectory, SeedFile);
        var document = EconomyJson.Parse(File.ReadAllText(path));
        EconomyValidator.EnsureValid(document);
        return document;
    }

    /// <summary>Loads the newest revision, saving the seed as the first one when there is none.</summary>
    public async Task LoadAsync(TapzoloDb db, TimeProvider time, CancellationToken cancel = default)
    {
        if (await RefreshAsync(db, cancel))
            return;
        // The seed in hand is what was just saved: no need to read it back and parse it again.
        await SaveAsync(db, _current.Document, time, cancel);
    }

    /// <summary>Takes a newer revision saved by any instance. Returns false when none is saved yet.</summary>
    public async Task<bool> RefreshAsync(TapzoloDb db, CancellationToken cancel = default)
    {
        cancel.ThrowIfCancellationRequested();
        var newestId = await StoreCommands.ScalarAsync<long>(db, NewestSql);
        if (newestId is null)
            return false;
        if (newestId == _current.RevisionId)
            return true;
        if (newestId == _refused)
            return true;
        // a revision saved before the economy was checked as strictly as now may not read back; the newest one
        // that does stays in force (or the seed), and the unreadable one is refused once, not at every refresh
        for (long? id = newestId; id is { } at && at > _current.RevisionId; id = await StoreCommands.ScalarAsync<long>(db, OlderSql, ("@id", at)))
        {
            var json = await StoreCommands.TextAsync(db, JsonSql, ("@id", at))
                       ?? throw new InvalidOperationException($"economy revision {at} vanished while being read");
            try
            {
                var document = EconomyJson.Parse(json);
                EconomyValidator.EnsureValid(document);
                _current = new Snapshot(at, document);
                return true;
            }
            catch (EconomyInvalidException)
            {
                if (at == newestId) _refused = at;
            }
        }
        return true;
    }

    /// <summary>The newest revision, when it could not be taken into force.</summary>
    private long? _refused;

    public async Task<EconomyDocument> ReplaceAsync(TapzoloDb db, EconomyDocument document, TimeProvider time, CancellationToken cancel = default)
    {
        EconomyValidator.EnsureValid(document);
        await SaveAsync(db, document, time, cancel);
        return document;
    }

    private async Task SaveAsync(TapzoloDb db, EconomyDocument document, TimeProvider time, CancellationToken cancel)
    {
        cancel.ThrowIfCancellationRequested();
        var id = await StoreCommands.ScalarAsync<long>(db, InsertSql,
            ("@version", document.Version), ("@json", EconomyJson.Write(document)), ("@at", time.GetUtcNow().ToUnixTimeMilliseconds()));
        _current = new Snapshot(id!.Value, document);
    }

    private sealed record Snapshot(long RevisionId, EconomyDocument Document);
}
