/*
 * Keeps a list of animators that Schedule fills when a clip starts and Step advances, then prunes,
 * each frame. An animator's Scheduled flag mirrors its place in the list, which prevents double
 * entries.
 */
namespace Tapzolo.Engine.Animation;

/// <summary>Advances the animators that are playing, once per frame after the tweens; idle animators cost nothing.</summary>
internal static class ClipPlayback
{
    private static readonly List<ClipAnimator> s_playing = new(128);

    static ClipPlayback()
    {
        FrameSystems.Register("clips", FramePhase.AfterUpdate, Step, order: 10, onReset: Reset);
    }

    public static int PlayingCount => s_playing.Count;

    public static void Schedule(ClipAnimator animator)
    {
        if (animator.Scheduled) return;
        animator.Scheduled = true;
        s_playing.Add(animator);
    }

    private static void Step()
    {
        var scaled = Time.deltaTime;
        var real = Time.unscaledDeltaTime;
        // Fixed before the loop, so an animator added while others advance waits for the next
        // frame.
        var count = s_playing.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = s_playing[i];
            try { animator.Advance(scaled, real); }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"clip on {animator}: ");
                animator.Stop();
            }
        }
        // Compacts in place, keeping order: A, B, C with B stopped becomes A, C, and the leftover
        // tail is cut.
        var write = 0;
        for (var read = 0; read < s_playing.Count; read++)
        {
            var animator = s_playing[read];
            if (animator.isPlaying && !animator.IsDestroyed) s_playing[write++] = animator;
            else animator.Scheduled = false;
        }
        s_playing.RemoveRange(write, s_playing.Count - write);
    }

    private static void Reset()
    {
        // Without clearing the flag, Schedule would ignore these animators afterwards.
        foreach (var a in s_playing) a.Scheduled = false;
        s_playing.Clear();
    }
}
