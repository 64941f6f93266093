namespace Tapzolo.Host;

/// <summary>What the player answered in the real-name authentication dialog.</summary>
public enum RealNameOutcome
{
    Adult,
    Minor,
    Cancelled,
}
