namespace Tapzolo.Server.Data.Entities;

/// <summary>What the real-name authentication dialog last reported for an account.</summary>
public enum RealNameState
{
    Unknown = 0,
    Adult = 1,
    Minor = 2,
    Cancelled = 3,
}
