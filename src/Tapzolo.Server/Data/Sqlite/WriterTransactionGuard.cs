using System.Data.Common;
using Microsoft.EntityFrameworkCore.Diagnostics;

namespace Tapzolo.Server.Data.Sqlite;

/// <summary>
/// Keeps a write on the single writer from ending the transaction its batch shares. A commit or rollback
/// asked for inside a write would end the other writes of the batch with it, and whatever the write did
/// afterwards would run outside any transaction and stay in the file even though the write is answered
/// as failed. Refused, the request throws inside the write, so the write fails and its savepoint undoes all it did.
/// </summary>
public sealed class WriterTransactionGuard : DbTransactionInterceptor
{
    /// <summary>Set by the writer's thread around each write; the writer's own commit runs with it clear.</summary>
    public bool WriteRunning { get; set; }

    public override InterceptionResult TransactionCommitting(DbTransaction transaction, TransactionEventData eventData, InterceptionResult result) =>
        Refuse(result, "commit");

    public override ValueTask<InterceptionResult> TransactionCommittingAsync(
        DbTransaction transaction, TransactionEventData eventData, InterceptionResult result, CancellationToken cancellationToken = default) =>
        ValueTask.FromResult(Refuse(result, "commit"));

    public override InterceptionResult TransactionRollingBack(DbTransaction transaction, TransactionEventData eventData, InterceptionResult result) =>
        Refuse(result, "roll back");

    public override ValueTask<InterceptionResult> TransactionRollingBackAsync(
        DbTransaction transaction, TransactionEventData eventData, InterceptionResult result, CancellationToken cancellationToken = default) =>
        ValueTask.FromResult(Refuse(result, "roll back"));

    private InterceptionResult Refuse(InterceptionResult result, string what) => WriteRunning
        ? throw new InvalidOperationException($"a write on the single writer may not {what} the writer's transaction; it fails instead, and its work is undone")
        : result;
}
