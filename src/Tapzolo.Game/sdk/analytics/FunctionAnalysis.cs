using Tapzolo.Engine;
using Tapzolo.Engine.Logging;

namespace Tapzolo.Game.Sdk;

/// <summary>Logs how long each labelled step of the login and the boot took, in real seconds since start-up.</summary>
public static class FunctionAnalysis
{
    /// <summary>The moment of the latest <see cref="Begin"/> of any label.</summary>
    public static double startTime;

    public static readonly Dictionary<string, double> times = new();

    public static void Begin(string name)
    {
        var now = Time.RealClock();
        startTime = now;
        times[name] = now;
        Log.Info(string.Format("性能分析-> {0} 开始时间 :{1} ", name, now));
    }

    /// <summary>A label never begun is measured from the latest <see cref="Begin"/> of any label.</summary>
    public static void End(string name)
    {
        var now = Time.RealClock();
        var start = times.TryGetValue(name, out var begun) ? begun : startTime;
        Log.Info(string.Format("性能分析-> {0} 结束时间 :{1} 消耗时间：{2}", name, now, now - start));
    }

    /// <summary>Forgets every label, for a fresh session in the same process.</summary>
    public static void Reset()
    {
        startTime = 0;
        times.Clear();
    }
}
