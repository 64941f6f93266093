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
    private bool _stepping;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    /// <summary>The component the routine belongs to; the routine ends with it.</summary>
    public Component? Owner { get; }
    public bool IsDone { get; private set; }

    /// <summary>Ends the routine. Its iterators are disposed, so their finally blocks (and usings) release
    /// what they hold, for example a request still in flight when the owner goes away.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        Waiting = null;
        // An iterator that stops its own routine is still inside MoveNext; disposing it there would run its
        // finally blocks in the middle of its own code, so that waits until the step returns.
        if (!_stepping) DisposeStack();
    }

    private void DisposeStack()
    {
        while (_stack.Count > 0)
        {
            var body = _stack.Pop();
            try { (body as IDisposable)?.Dispose(); }
            catch (Exception e) { EngineLog.Exception(e, $"routine on {Owner?.ToString() ?? "(none)"} while stopping: "); }
        }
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
            _stepping = true;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                _stepping = false;
                EngineLog.Exception(e, $"routine on {Owner?.ToString() ?? "(none)"}: ");
                Stop();
                return;
            }
            finally { _stepping = false; }
            if (IsDone)
            {
                DisposeStack();
                return;
            }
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
