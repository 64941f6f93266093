namespace Tapzolo.Engine.UI.Text;

/// <summary>
/// Everything besides the text that decides a layout. Width and height are the rectangle's; a width of zero or
/// less never wraps.
/// </summary>
public readonly record struct TextLayoutSettings(
    float FontSize,
    float Width,
    float Height,
    bool Bold = false,
    bool Wrap = true,
    TextAlign Align = TextAlign.TopLeft,
    TextOverflow Overflow = TextOverflow.Overflow,
    float MinFontSize = 10f,
    float LineSpacing = 1f);
