using Tapzolo.Engine;
using Tapzolo.Engine.Routines;

namespace Tapzolo.Game.Shell.Timing;

/// <summary>One shared wait object per duration, so repeated waits of the same length allocate nothing.</summary>
public static class WaitCache
{
    private static readonly Dictionary<float, WaitSeconds> s_waits = new();

    /// <summary>
    /// A wait that belongs to an animation (a fill's column, a clear's step, a flight): it is shortened with the
    /// tweens and clips it keeps pace with when motion is reduced.
    /// </summary>
    public static WaitSeconds GetWait(float t) => Clock(Motion.Seconds(t));

    /// <summary>A wait of exactly <paramref name="t"/> seconds of game time, whatever the motion speed (a scheduled call).</summary>
    public static WaitSeconds Clock(float t)
    {
        if (!s_waits.TryGetValue(t, out var wait))
        {
            wait = new WaitSeconds(t);
            s_waits[t] = wait;
        }
        return wait;
    }
}
