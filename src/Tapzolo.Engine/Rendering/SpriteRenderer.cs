using System.Numerics;

namespace Tapzolo.Engine.Rendering;

/// <summary>
/// Draws a sprite in the world at its natural size (its pixels divided by its pixels-per-unit), centred on its
/// pivot at the object's position and turned and scaled with the object. World sprites draw in ascending
/// <see cref="sortingOrder"/>, and in hierarchy order where that ties.
/// </summary>
public sealed class SpriteRenderer : Component, IDrawable, IColorTarget
{
    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    public int sortingOrder;

    /// <summary>Mirrors the picture about the pivot.</summary>
    public bool flipX, flipY;

    /// <summary>A size in world units to draw at instead of the sprite's own, stretching the picture.</summary>
    public Vector2? drawSize;

    internal override bool WantsUpdate => false;

    /// <summary>The size drawn before the object's scale, in world units.</summary>
    public Vector2 Size => drawSize ?? (sprite == null ? Vector2.Zero : new Vector2(sprite.Width, sprite.Height) / sprite.PixelsPerUnit);

    public void Collect(DrawList list, in DrawContext context)
    {
        var s = sprite;
        if (s == null) return;
        var c = color;
        c = c with { a = c.a * context.Alpha };
        if (c.a <= 0f) return;
        list.AddQuad(s.Texture, s.Region, QuadToCanvas(context.ToCanvas), c, context.Layer, sortingOrder, context.Clip);
    }

    /// <summary>The matrix that takes the unit square (0..1, y down, the picture's top-left at 0,0) to the canvas.</summary>
    public Matrix3x2 QuadToCanvas(in Matrix3x2 worldToCanvas)
    {
        var size = Size;
        var pivot = sprite?.Pivot ?? new Vector2(0.5f);
        // the pivot counts from the picture's top-left; local space has y up
        var unitToLocal = new Matrix3x2(size.X, 0, 0, -size.Y, -pivot.X * size.X, pivot.Y * size.Y);
        if (flipX || flipY) unitToLocal *= Matrix3x2.CreateScale(flipX ? -1f : 1f, flipY ? -1f : 1f);
        return unitToLocal * FlatMatrix.From(transform.localToWorldMatrix) * worldToCanvas;
    }
}
