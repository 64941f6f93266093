using Tapzolo.Engine.Tweens;

namespace Tapzolo.Engine.Animation;

/// <summary>Ready-made clip shapes that the game names and tunes: a squash-and-stretch bounce, a blink, a pulse and a pop-in.</summary>
public static class ClipShapes
{
    /// <summary>Squashes wide and low, stretches back tall and narrow, settles: a landing bounce.</summary>
    public static MotionClip SquashBounce(string name, float duration = 0.25f, float amount = 0.15f) =>
        MotionClip.Create(name)
            .Track(ClipProperty.ScaleX, Smooth(0f, 1f), Smooth(0.3f * duration, 1f + amount), Smooth(0.65f * duration, 1f - amount / 2f), (duration, 1f))
            .Track(ClipProperty.ScaleY, Smooth(0f, 1f), Smooth(0.3f * duration, 1f - amount), Smooth(0.65f * duration, 1f + amount / 2f), (duration, 1f))
            .Build();

    /// <summary>Flashes the opacity of the object at <paramref name="path"/> off and on <paramref name="flashes"/> times.</summary>
    public static MotionClip Blink(string name, float duration = 0.6f, int flashes = 3, bool endVisible = true, string path = "")
    {
        if (flashes < 1) throw new ArgumentOutOfRangeException(nameof(flashes), flashes, "a blink needs at least one flash");
        var keys = new List<Keyframe>();
        var step = duration / flashes;
        for (var i = 0; i < flashes; i++)
        {
            keys.Add(new Keyframe(i * step, 1f));
            keys.Add(new Keyframe(i * step + step / 2f, 0f));
        }
        keys.Add(new Keyframe(duration, endVisible ? 1f : 0f));
        return MotionClip.Create(name).Track(path, ClipProperty.Alpha, keys.ToArray()).Build();
    }

    /// <summary>Grows by <paramref name="amount"/> and back, <paramref name="pulses"/> times.</summary>
    public static MotionClip Pulse(string name, float duration = 0.5f, float amount = 0.15f, int pulses = 1, ClipWrap wrap = ClipWrap.Once)
    {
        if (pulses < 1) throw new ArgumentOutOfRangeException(nameof(pulses), pulses, "a pulse needs at least one beat");
        var keys = new List<Keyframe>();
        var step = duration / pulses;
        for (var i = 0; i < pulses; i++)
        {
            keys.Add(Smooth(i * step, 1f));
            keys.Add(Smooth(i * step + step / 2f, 1f + amount));
        }
        keys.Add(new Keyframe(duration, 1f));
        return MotionClip.Create(name).Scale(keys.ToArray()).Wrap(wrap).Build();
    }

    /// <summary>Grows from nothing past full size and settles: a label or badge appearing.</summary>
    public static MotionClip PopIn(string name, float duration = 0.35f, float overshoot = 0.2f) =>
        MotionClip.Create(name)
            .Scale(new Keyframe(0f, 0f, Ease.OutQuad), Smooth(0.6f * duration, 1f + overshoot), (duration, 1f))
            .Build();

    private static Keyframe Smooth(float time, float value) => new(time, value, Ease.InOutSine);
}
