namespace Tapzolo.Engine.Particles;

/// <summary>A value drawn uniformly between <paramref name="min"/> and <paramref name="max"/> for each particle.</summary>
public readonly record struct FloatRange(float min, float max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Sample(Random random) => min == max ? min : min + (max - min) * random.NextSingle();
}
