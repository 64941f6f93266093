namespace Tapzolo.Server.Money;

/// <summary>
/// SQLite takes one writer at a time; queueing writers here, in order, is cheaper and fairer than
/// letting them poll the file lock. PostgreSQL needs no gate: its row locks and unique indexes order
/// concurrent writers.
/// </summary>
public sealed class WriteGate(bool serialize)
{
    private readonly SemaphoreSlim _lock = new(1, 1);

    public async Task<T> RunAsync<T>(Func<Task<T>> write, CancellationToken cancel)
    {
        if (!serialize)
            return await write();
        await _lock.WaitAsync(cancel);
        try
        {
            return await write();
        }
        finally
        {
            _lock.Release();
        }
    }

    public Task RunAsync(Func<Task> write, CancellationToken cancel) =>
        RunAsync(async () => { await write(); return true; }, cancel);
}
