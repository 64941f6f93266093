namespace Tapzolo.Engine.Routines;

/// <summary>
/// What a timed routine may yield. <c>yield return null</c> waits one frame; an <see cref="System.Collections.IEnumerator"/>
/// runs a nested routine to its end; a <see cref="Routine"/> waits for that routine to finish.
/// Wait objects hold no per-routine state, so one object per duration can be shared.
/// </summary>
public abstract class WaitInstruction
{
}

/// <summary>Waits a number of seconds of game time (scaled) or of real time (unscaled).</summary>
public sealed class WaitSeconds : WaitInstruction
{
    public WaitSeconds(float seconds, bool realtime = false)
    {
        Seconds = seconds;
        Realtime = realtime;
    }

    public float Seconds { get; }
    public bool Realtime { get; }
}

/// <summary>Resumes after the frame has been drawn.</summary>
public sealed class WaitEndOfFrame : WaitInstruction
{
    public static readonly WaitEndOfFrame Instance = new();
    private WaitEndOfFrame() { }
}

/// <summary>Resumes once the condition holds (until) or stops holding (while); checked once per frame.</summary>
public sealed class WaitCondition : WaitInstruction
{
    public WaitCondition(Func<bool> condition, bool whileTrue)
    {
        Condition = condition;
        WhileTrue = whileTrue;
    }

    public Func<bool> Condition { get; }
    public bool WhileTrue { get; }
    public bool KeepWaiting => WhileTrue ? Condition() : !Condition();
}

/// <summary>A wait of one's own: the routine resumes on the first frame <see cref="KeepWaiting"/> answers false.</summary>
public abstract class CustomWait : WaitInstruction
{
    public abstract bool KeepWaiting { get; }
}

public static class Wait
{
    public static object? NextFrame => null;
    public static WaitSeconds Seconds(float seconds) => new(seconds);
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, realtime: true);
    public static WaitEndOfFrame EndOfFrame => WaitEndOfFrame.Instance;
    public static WaitCondition Until(Func<bool> condition) => new(condition, whileTrue: false);
    public static WaitCondition While(Func<bool> condition) => new(condition, whileTrue: true);
}
