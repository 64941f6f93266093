using Tapzolo.Engine.Routines;

namespace Tapzolo.Game.Shell.Timing;

/// <summary>One shared wait object per duration, so repeated waits of the same length allocate nothing.</summary>
public static class WaitCache
{
    private static readonly Dictionary<float, WaitSeconds> s_waits = new();

    public static WaitSeconds GetWait(float t)
    {
        if (!s_waits.TryGetValue(t, out var wait))
        {
            wait = new WaitSeconds(t);
            s_waits[t] = wait;
        }
        return wait;
    }
}
