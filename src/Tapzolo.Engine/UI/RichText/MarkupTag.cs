namespace Tapzolo.Engine.UI.RichText;

/// <summary>One tag as written: its lower-case name, whether it closes, its value (null when it has none) and where it ends.</summary>
internal readonly record struct MarkupTag(string Name, bool Closing, string? Value, int End)
{
    /// <summary>
    /// Reads a tag starting at the '&lt;' at <paramref name="start"/>: a name of letters, for an opening tag an optional
    /// "=" and a value (quoted with straight double or single quotes, or bare), spaces allowed around the "=",
    /// then '&gt;'. False for anything else, so the caller shows the text as written.
    /// </summary>
    public static bool TryRead(string text, int start, out MarkupTag tag)
    {
        tag = default;
        var i = start + 1;
        var closing = i < text.Length && text[i] == '/';
        if (closing) i++;
        var nameStart = i;
        while (i < text.Length && char.IsAsciiLetter(text[i])) i++;
        if (i == nameStart) return false;
        var name = text[nameStart..i].ToLowerInvariant();
        i = SkipSpaces(text, i);
        string? value = null;
        if (i < text.Length && text[i] == '=')
        {
            if (closing) return false;
            i = SkipSpaces(text, i + 1);
            if (i >= text.Length) return false;
            var quote = text[i];
            if (quote is '"' or '\'')
            {
                var close = text.IndexOf(quote, i + 1);
                if (close < 0) return false;
                value = text[(i + 1)..close];
                i = SkipSpaces(text, close + 1);
            }
            else
            {
                var end = text.IndexOfAny(['>', '<'], i);
                if (end < 0 || text[end] != '>') return false;
                value = text[i..end].TrimEnd();
                i = end;
            }
        }
        if (i >= text.Length || text[i] != '>') return false;
        tag = new MarkupTag(name, closing, value, i + 1);
        return true;
    }

    private static int SkipSpaces(string text, int i)
    {
        while (i < text.Length && text[i] == ' ') i++;
        return i;
    }
}
