using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.UI.RichText;

/// <summary>
/// What markup changed for a piece of text, relative to the label: a colour and a size where a tag set them
/// (null means the label's own), and bold where a bold tag is open or the label is bold.
/// </summary>
public readonly record struct SpanStyle(Color? Color, float? Size, bool Bold)
{
    public static SpanStyle Plain => default;
}
