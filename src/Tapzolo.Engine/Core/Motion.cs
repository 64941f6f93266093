namespace Tapzolo.Engine;

/// <summary>
/// How fast animations play against the clock. With reduced motion every finite tween, every clip that ends and
/// every animation wait runs <see cref="ReducedSpeed"/> times as fast, so fills, flights, spins and banners are
/// over sooner; what they lead to is unchanged, because only time is scaled, never a target or an outcome.
/// Endless loops (an idle pulse, a looping clip) keep their pace: playing them faster would add motion, not remove it.
/// </summary>
public static class Motion
{
    public const float ReducedSpeed = 3f;

    /// <summary>How many seconds of animation pass in one second of the clock: 1, or <see cref="ReducedSpeed"/>.</summary>
    public static float Speed { get; private set; } = 1f;

    public static bool Reduced
    {
        get => Speed > 1f;
        set => Speed = value ? ReducedSpeed : 1f;
    }

    /// <summary>The frame's scaled time as an animation that is driven frame by frame sees it.</summary>
    public static float deltaTime => Time.deltaTime * Speed;

    /// <summary>How long an animation written as <paramref name="seconds"/> takes on the clock.</summary>
    public static float Seconds(float seconds) => seconds / Speed;
}
