using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.UI;

/// <summary>
/// A picture in an interface rectangle: a sprite (simple, nine-sliced or partly filled) or, without a sprite,
/// a plain rectangle of its colour.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? sprite { get; set; }

    /// <summary>Set by a selectable's sprite-swap transition; drawn instead of <see cref="sprite"/> while set.</summary>
    internal Sprite? overrideSprite;

    public ImageType type = ImageType.Simple;

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool preserveAspect;

    /// <summary>Whether a sliced image draws its centre patch.</summary>
    public bool fillCenter = true;

    public FillOrigin fillOrigin = FillOrigin.Left;

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the rectangle to the sprite's pixel size (one sprite pixel per canvas pixel).</summary>
    public void SetNativeSize()
    {
        var s = overrideSprite ?? sprite;
        if (s == null) return;
        rectTransform.SetSize(new System.Numerics.Vector2(s.Width, s.Height));
    }

    public override void Collect(DrawList list, in DrawContext context)
    {
        var c = Drawn(color, context);
        if (c.a <= 0f) return;
        var rt = rectTransform;
        var (min, size) = rt.rect;
        if (size.X <= 0f || size.Y <= 0f) return;
        var toCanvas = UiGeometry.LocalToCanvas(rt, context);
        var s = overrideSprite ?? sprite;
        float x = min.X, y = min.Y, w = size.X, h = size.Y;

        if (s != null && type == ImageType.Sliced && s.Border != default)
        {
            foreach (var p in NineSlice.Patches(s, x, y, w, h, fillCenter))
                list.AddQuad(s.Texture, p.Source, UiGeometry.Quad(toCanvas, p.X, p.Y, p.Width, p.Height), c, context.Layer, context.HierarchyOrder, context.Clip);
            return;
        }

        if (s != null && preserveAspect && type != ImageType.Sliced) FitAspect(s, rt.pivot, ref x, ref y, ref w, ref h);

        var source = s?.Region ?? default;
        if (type == ImageType.Filled && !Fill(ref source, ref x, ref y, ref w, ref h)) return;

        var quad = UiGeometry.Quad(toCanvas, x, y, w, h);
        if (s == null) list.AddSolid(quad, c, context.Layer, context.HierarchyOrder, context.Clip);
        else list.AddQuad(s.Texture, source, quad, c, context.Layer, context.HierarchyOrder, context.Clip);
    }

    private static void FitAspect(Sprite s, System.Numerics.Vector2 pivot, ref float x, ref float y, ref float w, ref float h)
    {
        if (s.Width <= 0 || s.Height <= 0) return;
        var aspect = (float)s.Width / s.Height;
        if (w / h > aspect)
        {
            var fitted = h * aspect;
            x += (w - fitted) * pivot.X;
            w = fitted;
        }
        else
        {
            var fitted = w / aspect;
            y += (h - fitted) * pivot.Y;
            h = fitted;
        }
    }

    /// <summary>Cuts the destination and the source region down to the filled part; false when nothing shows.</summary>
    private bool Fill(ref RectI source, ref float x, ref float y, ref float w, ref float h)
    {
        var a = _fillAmount;
        if (a <= 0f) return false;
        switch (fillOrigin)
        {
            case FillOrigin.Left:
                w *= a;
                source = source with { Width = Math.Max(1, (int)MathF.Round(source.Width * a)) };
                break;
            case FillOrigin.Right:
            {
                x += w * (1 - a);
                w *= a;
                var sw = Math.Max(1, (int)MathF.Round(source.Width * a));
                source = source with { X = source.X + source.Width - sw, Width = sw };
                break;
            }
            case FillOrigin.Bottom:
            {
                h *= a;
                // source rows run top-down, so the bottom of the picture is the end of the region
                var sh = Math.Max(1, (int)MathF.Round(source.Height * a));
                source = source with { Y = source.Y + source.Height - sh, Height = sh };
                break;
            }
            case FillOrigin.Top:
                y += h * (1 - a);
                h *= a;
                source = source with { Height = Math.Max(1, (int)MathF.Round(source.Height * a)) };
                break;
        }
        return true;
    }
}
