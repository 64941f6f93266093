using System.Numerics;
using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>
/// One picture to paint: its resource name, pixel size, the code that paints it (on a canvas of exactly that
/// size, origin top-left) and how the sprite is placed (pivot 0..1 from the top left, pixels per world unit,
/// nine-slice border left/top/right/bottom in pixels).
/// </summary>
public sealed record SpriteSpec(
    string Name,
    int Width,
    int Height,
    Action<SKCanvas> Paint,
    Vector2? Pivot = null,
    float PixelsPerUnit = ArtScale.InterfacePixelsPerUnit,
    Vector4 Border = default);
