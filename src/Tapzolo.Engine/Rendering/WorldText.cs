using System.Numerics;
using Tapzolo.Engine.UI.Text;

namespace Tapzolo.Engine.Rendering;

/// <summary>
/// A single line of text in the world (a number on a star, a label over a sprite), centred on the object.
/// <see cref="height"/> is the text's size in world units; it turns and scales with the object and draws in
/// the world's sorting order like a sprite.
/// </summary>
public sealed class WorldText : Component, IDrawable, IColorTarget
{
    private string _text = "";
    private float _measuredWidth = -1f;

    public Color color { get; set; } = Color.white;
    public Color? outlineColor;
    public float outlineWidth;
    public bool bold = true;
    public int sortingOrder;

    /// <summary>Height of the font in world units.</summary>
    public float height = 0.3f;

    /// <summary>The pixel size the text is laid out at; the drawing scales it to <see cref="height"/>.</summary>
    private const float LayoutSize = 48f;

    internal override bool WantsUpdate => false;

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            _measuredWidth = -1f;
        }
    }

    public void Collect(DrawList list, in DrawContext context)
    {
        if (_text.Length == 0) return;
        var c = color with { a = color.a * context.Alpha };
        if (c.a <= 0f) return;
        if (_measuredWidth < 0f) _measuredWidth = TextLayout.Measurer.Measure(_text, LayoutSize, bold).X;
        var k = height / LayoutSize;
        // run pixels (y down, top-left origin) to local world units (y up), centred on the object
        var runToLocal = new Matrix3x2(k, 0, 0, -k, -_measuredWidth * k / 2f, height / 2f);
        var m = runToLocal * FlatMatrix.From(transform.localToWorldMatrix) * context.ToCanvas;
        Color? outline = outlineColor is { } o && outlineWidth > 0f ? o with { a = o.a * context.Alpha } : null;
        list.AddText(new TextRun(_text, LayoutSize, bold, c, outline, outline.HasValue ? outlineWidth : 0f), m, context.Layer, sortingOrder, context.Clip);
    }
}
