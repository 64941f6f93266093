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

    /// <summary>With a draw size, keeps the sprite's border at its own size and stretches only the middle (frames, panels).</summary>
    public bool sliced;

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
        if (sliced && drawSize is { } size && s.Border != Vector4.Zero)
        {
            CollectSliced(list, context, s, size, c);
            return;
        }
        list.AddQuad(s.Texture, s.Region, QuadToCanvas(context.ToCanvas), c, context.Layer, RenderPass.OrderFor(context, sortingOrder), context.Clip);
    }

    private void CollectSliced(DrawList list, in DrawContext context, Sprite s, Vector2 size, Color c)
    {
        // lay the patches out in the sprite's pixels, then scale them to world units around the pivot
        var ppu = s.PixelsPerUnit;
        var px = size * ppu;
        var toCanvas = FlatMatrix.From(transform.localToWorldMatrix) * context.ToCanvas;
        var origin = new Vector2(-s.Pivot.X * size.X, -(1f - s.Pivot.Y) * size.Y);
        foreach (var patch in UI.NineSlice.Patches(s, 0f, 0f, px.X, px.Y, true))
        {
            var x = origin.X + patch.X / ppu;
            var y = origin.Y + patch.Y / ppu;
            var w = patch.Width / ppu;
            var h = patch.Height / ppu;
            var quad = new Matrix3x2(w, 0, 0, -h, x, y + h) * toCanvas;
            list.AddQuad(s.Texture, patch.Source, quad, c, context.Layer, RenderPass.OrderFor(context, sortingOrder), context.Clip);
        }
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
