using System.Collections;
using Tapzolo.Engine;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.Routines;

namespace Tapzolo.Game.Shell.Timing;

/// <summary>
/// Runs a callback after a delay, a number of times (−1: without end) a fixed interval apart, on a host
/// component's routine. <see cref="DaleyScheduler"/> is the common one-shot form on the scene-independent host.
/// </summary>
public sealed class Scheduler
{
    private static readonly List<Scheduler> s_container = new();

    private Component? _go;
    private int _time;
    private float _duration;
    private Action? _cb;
    private Routine? _co;
    private float _daley;
    private Action? _complate;
    private bool isStart;

    private Scheduler() { }

    public bool IsStarted => isStart;
    public static int ActiveCount => s_container.Count;

    /// <summary>A scheduler on host <paramref name="go"/> that runs <paramref name="cb"/> <paramref name="time"/> times, <paramref name="duration"/> × the time scale apart. Not started.</summary>
    public static Scheduler Get(Component? go, int time, float duration, Action? cb)
    {
        var s = new Scheduler { _go = go, _time = time, _duration = duration * Engine.Time.timeScale, _cb = cb };
        s_container.Add(s);
        return s;
    }

    /// <summary>Runs <paramref name="cb"/> once, <paramref name="daley"/> seconds from now, on the scene-independent host.</summary>
    public static Scheduler DaleyScheduler(float daley, Action? cb) =>
        Get(RoutineMgr.Instance, 1, 0f, cb).SetDaley(daley).StartScheduler();

    public Scheduler SetDaley(float d)
    {
        _daley = d;
        return this;
    }

    public Scheduler SetComplate(Action? comp)
    {
        _complate = comp;
        return this;
    }

    public Scheduler StartScheduler()
    {
        if (isStart) return this;
        if (_go == null || _go.IsDestroyed || !_go.gameObject.activeInHierarchy)
        {
            Log.Warning("Scheduler go is not active");
            return this;
        }
        _co = _go.StartRoutine(Run());
        isStart = true;
        return this;
    }

    public Scheduler StopScheduler()
    {
        if (isStart && _go != null && !_go.IsDestroyed)
        {
            if (_go.gameObject.activeInHierarchy) _go.StopRoutine(_co);
            isStart = false;
        }
        return this;
    }

    /// <summary>Stops every scheduler not yet finished and forgets them all.</summary>
    public static void StopAllRoutine()
    {
        foreach (var s in s_container.ToArray()) s.StopScheduler();
        s_container.Clear();
    }

    private IEnumerator Run()
    {
        yield return WaitCache.Clock(_daley);
        var counter = _time;
        while (true)
        {
            if (counter > 0) counter--;
            else if (counter != -1)
            {
                _complate?.Invoke();
                s_container.Remove(this);
                isStart = false;
                yield break;
            }
            _cb?.Invoke();
            if (_duration > 0f) yield return WaitCache.Clock(_duration);
            else yield return null;
        }
    }
}
