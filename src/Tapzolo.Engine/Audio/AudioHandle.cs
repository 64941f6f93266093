namespace Tapzolo.Engine.Audio;

/// <summary>One playing sound as a backend knows it; the default handle stands for nothing.</summary>
public readonly record struct AudioHandle(long id)
{
    public static readonly AudioHandle None = default;

    public bool isValid => id != 0;
}
