using System.Collections;

namespace Tapzolo.Engine.Routines;

/// <summary>A running timed routine: a stack of iterators owned by a component, stepped by the frame loop.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    internal object? Waiting;
    internal double WaitUntilTime;
    internal bool WaitRealtime;
    internal int LastStepFrame = -1;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    /// <summary>The component the routine belongs to; the routine ends with it.</summary>
    public Component? Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _stack.Clear();
        Waiting = null;
    }

    /// <summary>Whether the current wait still holds. Called once per frame by the scheduler.</summary>
    internal bool IsWaiting(bool endOfFramePhase)
    {
        switch (Waiting)
        {
            case null: return endOfFramePhase;
            case WaitEndOfFrame: return !endOfFramePhase;
            case WaitSeconds: return (WaitRealtime ? Time.UnscaledTimeExact : Time.TimeExact) < WaitUntilTime - 1e-6;
            case WaitCondition c: return endOfFramePhase || c.KeepWaiting;
            case CustomWait w: return endOfFramePhase || w.KeepWaiting;
            case Routine r: return endOfFramePhase || !r.IsDone;
            default: return endOfFramePhase;
        }
    }

    /// <summary>Runs the routine until its next wait that does not hold at once, or its end.</summary>
    internal void Step()
    {
        LastStepFrame = Time.frameCount;
        // guards against a routine that yields finished nested routines forever within one frame
        for (var guard = 0; guard < 10_000 && !IsDone; guard++)
        {
            if (Owner is { IsDestroyed: true }) { Stop(); return; }
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"routine on {Owner?.ToString() ?? "(none)"}: ");
                Stop();
                return;
            }
            if (IsDone) return;
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0) { IsDone = true; Waiting = null; return; }
                continue;
            }
            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Routine r when r.IsDone:
                    continue;
                case WaitSeconds s:
                    WaitRealtime = s.Realtime;
                    WaitUntilTime = (s.Realtime ? Time.UnscaledTimeExact : Time.TimeExact) + s.Seconds;
                    Waiting = s;
                    if (s.Seconds <= 0f) { Waiting = null; }
                    return;
                case WaitCondition c when !c.KeepWaiting:
                    continue;
                case CustomWait w when !w.KeepWaiting:
                    continue;
                default:
                    Waiting = yielded;
                    return;
            }
        }
    }
}
