namespace Tapzolo.Game.Tests.Sdk.Fakes;

/// <summary>Runs a host answer on a thread of its own, as a real host does, and waits for it so tests count frames exactly.</summary>
public static class OffThread
{
    public static readonly List<int> AnsweringThreads = new();

    public static void Run(Action answer)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            lock (AnsweringThreads) AnsweringThreads.Add(Environment.CurrentManagedThreadId);
            try { answer(); }
            catch (Exception e) { failure = e; }
        });
        thread.Start();
        thread.Join();
        if (failure != null) throw new InvalidOperationException("fake host answer failed", failure);
    }
}
