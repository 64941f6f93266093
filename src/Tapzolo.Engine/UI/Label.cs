using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI.RichText;
using Tapzolo.Engine.UI.Text;

namespace Tapzolo.Engine.UI;

/// <summary>
/// A text label with optional markup (colour, size and bold tags). Markup is parsed when the text changes and
/// the layout is kept until the text, a layout setting, the rectangle's size or the measurer changes, so a
/// label that only changes colour (a fade) never lays out again.
/// </summary>
public sealed class Label : Graphic
{
    private string _text = "";
    private bool _richText = true;
    private IReadOnlyList<TextSpan>? _spans;
    private LayoutKey _layoutKey;
    private LaidOutText? _layout;
    private LayoutKey _preferredKey;
    private LaidOutText? _preferredUnwrapped;
    private LaidOutText? _preferredWrapped;

    public Label() => raycastTarget = false;

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            _spans = null;
        }
    }

    public bool richText
    {
        get => _richText;
        set { if (value != _richText) { _richText = value; _spans = null; } }
    }

    public float fontSize = 28f;
    public bool bold;
    public TextAlign alignment = TextAlign.TopLeft;
    public bool wordWrap = true;
    public TextOverflow overflow = TextOverflow.Overflow;

    /// <summary>The smallest size shrink-to-fit may use.</summary>
    public float minFontSize = 10f;

    /// <summary>Line advance as a multiple of the line height.</summary>
    public float lineSpacing = 1f;

    /// <summary>An outline around every glyph; none while null or while the width is zero.</summary>
    public Color? outlineColor;
    public float outlineWidth;

    /// <summary>The width the text needs on one line per paragraph, without wrapping.</summary>
    public float preferredWidth => Preferred().unwrapped.Width;

    /// <summary>The height the text needs at the rectangle's width, wrapping as the label wraps.</summary>
    public float preferredHeight => Preferred().wrapped.Height;

    /// <summary>The layout as it is drawn now (laid out on demand).</summary>
    public LaidOutText layout
    {
        get
        {
            var key = KeyFor(rectTransform.size);
            if (_layout == null || key != _layoutKey)
            {
                _layout = TextLayout.Layout(Spans, Settings(key.Width, key.Height, wordWrap, overflow), key.Measurer);
                _layoutKey = key;
            }
            return _layout;
        }
    }

    public override void Collect(DrawList list, in DrawContext context)
    {
        if (_text.Length == 0) return;
        var baseColor = Drawn(color, context);
        if (baseColor.a <= 0f) return;
        var laid = layout;
        if (laid.Runs.Count == 0) return;
        var rt = rectTransform;
        var (min, size) = rt.rect;
        var toCanvas = UiGeometry.LocalToCanvas(rt, context);
        Color? outline = outlineColor is { } o && outlineWidth > 0f ? Drawn(o, context) : null;
        foreach (var run in laid.Runs)
        {
            // a markup colour replaces the label's hue but still fades with it
            var c = run.Color is { } rc ? Drawn(rc, context) with { a = rc.a * baseColor.a } : baseColor;
            var textRun = new TextRun(run.Text, run.Size, run.Bold, c, outline, outline.HasValue ? outlineWidth : 0f);
            var placed = UiGeometry.TextAt(toCanvas, min.X + run.X, min.Y + size.Y - run.Y);
            list.AddText(textRun, placed, context.Layer, context.HierarchyOrder, context.Clip);
        }
    }

    private IReadOnlyList<TextSpan> Spans =>
        _spans ??= _richText ? RichTextParser.Parse(_text) : _text.Length == 0 ? [] : [new TextSpan(_text, SpanStyle.Plain)];

    private (LaidOutText unwrapped, LaidOutText wrapped) Preferred()
    {
        var key = KeyFor(rectTransform.size);
        if (_preferredUnwrapped == null || _preferredWrapped == null || key != _preferredKey)
        {
            _preferredUnwrapped = TextLayout.Layout(Spans, Settings(0f, 0f, false, TextOverflow.Overflow), key.Measurer);
            _preferredWrapped = TextLayout.Layout(Spans, Settings(key.Width, 0f, wordWrap, TextOverflow.Overflow), key.Measurer);
            _preferredKey = key;
        }
        return (_preferredUnwrapped, _preferredWrapped);
    }

    private TextLayoutSettings Settings(float width, float height, bool wrap, TextOverflow mode) =>
        new(fontSize, width, height, bold, wrap, alignment, mode, minFontSize, lineSpacing);

    private LayoutKey KeyFor(System.Numerics.Vector2 size) =>
        new(Spans, fontSize, bold, alignment, wordWrap, overflow, minFontSize, lineSpacing, size.X, size.Y, TextLayout.Measurer);

    /// <summary>Everything a layout depends on; the spans compare by reference, and they are replaced whenever the text changes.</summary>
    private readonly record struct LayoutKey(
        IReadOnlyList<TextSpan>? Spans, float FontSize, bool Bold, TextAlign Align, bool Wrap, TextOverflow Overflow,
        float MinFontSize, float LineSpacing, float Width, float Height, ITextMeasurer Measurer);
}
