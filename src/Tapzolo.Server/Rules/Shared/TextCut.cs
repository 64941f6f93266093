using System.Globalization;

namespace Tapzolo.Server.Rules.Shared;

/// <summary>Shortens text a player gave (a nickname) on whole characters: never through a surrogate pair or a combined character.</summary>
public static class TextCut
{
    /// <summary>The longest start of <paramref name="text"/> of at most <paramref name="maxUnits"/> UTF-16 units that ends between two characters.</summary>
    public static string ToWholeCharacters(string text, int maxUnits)
    {
        if (text.Length <= maxUnits) return text;
        var end = 0;
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            var next = elements.ElementIndex + elements.GetTextElement().Length;
            if (next > maxUnits) break;
            end = next;
        }
        return text[..end];
    }
}
