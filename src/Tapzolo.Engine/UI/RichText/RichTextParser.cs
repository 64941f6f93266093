using System.Globalization;
using System.Text;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.UI.RichText;

/// <summary>
/// Turns label markup into styled spans. Understood tags: &lt;color=...&gt; (a "#RRGGBB" or "#RRGGBBAA" value or a
/// colour name), &lt;size=N&gt; (pixels) and &lt;b&gt;, each closed by its &lt;/name&gt;. The texts come from the server and from
/// translators, so nothing here fails: a tag that cannot be read, an unknown tag or a closing tag with nothing
/// open shows as written, and a tag never closed styles the text to the end.
/// </summary>
public static class RichTextParser
{
    private readonly record struct OpenTag(string Name, Color? Color, float? Size);

    public static IReadOnlyList<TextSpan> Parse(string? text)
    {
        var spans = new List<TextSpan>();
        if (string.IsNullOrEmpty(text)) return spans;
        var open = new List<OpenTag>();
        var style = SpanStyle.Plain;
        var pending = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && MarkupTag.TryRead(text, i, out var tag) && TryApply(tag, open))
            {
                Flush(spans, pending, style);
                style = StyleOf(open);
                i = tag.End;
                continue;
            }
            pending.Append(text[i]);
            i++;
        }
        Flush(spans, pending, style);
        return spans;
    }

    /// <summary>The text without any tag this parser understands: what a plain-text reader of the label sees.</summary>
    public static string StripTags(string? text)
    {
        var sb = new StringBuilder();
        foreach (var span in Parse(text)) sb.Append(span.Text);
        return sb.ToString();
    }

    private static bool TryApply(MarkupTag tag, List<OpenTag> open)
    {
        if (tag.Closing)
        {
            // closing restores whatever the matching opening tag changed, even when tags were closed out of order
            var at = open.FindLastIndex(t => t.Name == tag.Name);
            if (at < 0) return false;
            open.RemoveAt(at);
            return true;
        }
        switch (tag.Name)
        {
            case "color" when tag.Value != null && TryParseColor(tag.Value, out var c):
                open.Add(new OpenTag("color", c, null));
                return true;
            case "size" when tag.Value != null && TryParseSize(tag.Value, out var s):
                open.Add(new OpenTag("size", null, s));
                return true;
            case "b" when tag.Value == null:
                open.Add(new OpenTag("b", null, null));
                return true;
            default:
                return false;
        }
    }

    private static SpanStyle StyleOf(List<OpenTag> open)
    {
        Color? color = null;
        float? size = null;
        var bold = false;
        foreach (var t in open)
        {
            if (t.Color.HasValue) color = t.Color;
            if (t.Size.HasValue) size = t.Size;
            if (t.Name == "b") bold = true;
        }
        return new SpanStyle(color, size, bold);
    }

    private static bool TryParseColor(string value, out Color color)
    {
        var v = value.Trim();
        if (v.StartsWith('#')) return Color.TryParseHex(v, out color);
        return Color.TryParseName(v, out color);
    }

    private static bool TryParseSize(string value, out float size)
    {
        var ok = float.TryParse(value.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out size);
        return ok && float.IsFinite(size) && size > 0f;
    }

    private static void Flush(List<TextSpan> spans, StringBuilder pending, SpanStyle style)
    {
        if (pending.Length == 0) return;
        var text = pending.ToString();
        pending.Clear();
        if (spans.Count > 0 && spans[^1].Style == style) spans[^1] = spans[^1] with { Text = spans[^1].Text + text };
        else spans.Add(new TextSpan(text, style));
    }
}
