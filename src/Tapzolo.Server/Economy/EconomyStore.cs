using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Economy;

/// <summary>
/// Holds the economy in force. The newest saved revision wins; a fresh database is seeded from the
/// versioned seed file. Other instances pick up an operator's change on their next refresh.
/// </summary>
public sealed class EconomyStore
{
    public const string SeedFile = "Seed/economy.v1.json";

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
        var newestId = await db.EconomyRevisions.AsNoTracking().OrderByDescending(r => r.Id).Select(r => (long?)r.Id).FirstOrDefaultAsync(cancel);
        if (newestId is null)
            return false;
        if (newestId == _current.RevisionId)
            return true;
        var json = await db.EconomyRevisions.AsNoTracking().Where(r => r.Id == newestId).Select(r => r.Json).SingleAsync(cancel);
        var document = EconomyJson.Parse(json);
        _current = new Snapshot(newestId.Value, document);
        return true;
    }

    public async Task<EconomyDocument> ReplaceAsync(TapzoloDb db, EconomyDocument document, TimeProvider time, CancellationToken cancel = default)
    {
        EconomyValidator.EnsureValid(document);
        await SaveAsync(db, document, time, cancel);
        return document;
    }

    private async Task SaveAsync(TapzoloDb db, EconomyDocument document, TimeProvider time, CancellationToken cancel)
    {
        var revision = new EconomyRevision { Version = document.Version, Json = EconomyJson.Write(document), AtMs = time.GetUtcNow().ToUnixTimeMilliseconds() };
        db.EconomyRevisions.Add(revision);
        await db.SaveChangesAsync(cancel);
        _current = new Snapshot(revision.Id, document);
    }

    private sealed record Snapshot(long RevisionId, EconomyDocument Document);
}
