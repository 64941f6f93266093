using System.Numerics;

namespace Tapzolo.Engine.Rendering;

/// <summary>
/// A region of a texture drawn as one picture. Pivot is in 0..1 of the region (0,0 = top left).
/// PixelsPerUnit converts pixels to world units for world sprites; UI images use their rect size instead.
/// Border (left, top, right, bottom, in pixels) makes the sprite nine-sliced when an image stretches it.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectI? region = null, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Region = region ?? new RectI(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public RectI Region { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public Vector4 Border { get; }

    public int Width => Region.Width;
    public int Height => Region.Height;
}
