namespace Tapzolo.Host;

public enum AdPlayOutcome
{
    /// <summary>Watched to the end (a rewarded video then verifies its reward).</summary>
    Completed,
    ClosedEarly,
}
