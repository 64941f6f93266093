namespace Tapzolo.Engine.Tweens;

/// <summary>How a rotation tween gets from the current angles to the target angles.</summary>
public enum RotateMode
{
    /// <summary>Each axis turns the short way (at most 180 degrees) and ends on the target angle.</summary>
    Shortest,

    /// <summary>
    /// Each axis turns the whole difference between the current angle, read in 0..360, and the target, so a target of
    /// 720 turns twice and a target of −330 keeps a wheel turning clockwise into its place.
    /// </summary>
    FullTurns,
}
