namespace Tapzolo.Host;

/// <summary>
/// The one answer a host call owes its caller. The first answer given goes out; any later one is dropped, so
/// a fault after answering can never add a second. Safe from any thread.
/// </summary>
public sealed class OneAnswer
{
    private int _given;

    public bool Given => Volatile.Read(ref _given) != 0;

    /// <summary>Runs <paramref name="answer"/> unless an answer was already given; true when this one went out.</summary>
    public bool Give(Action answer)
    {
        if (Interlocked.Exchange(ref _given, 1) != 0) return false;
        answer();
        return true;
    }
}
