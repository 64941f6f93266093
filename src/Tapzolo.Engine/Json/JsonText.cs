using System.Text.Json;

namespace Tapzolo.Engine.Json;

/// <summary>Turns JSON text into a <see cref="JsonTree"/>.</summary>
public static class JsonText
{
    /// <exception cref="JsonParseException">The text is not one well-formed JSON value.</exception>
    public static JsonTree Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            // The tree outlives this call, so it gets its own copy rather than the document's pooled buffer.
            using var document = JsonDocument.Parse(text);
            return new JsonTree(document.RootElement.Clone(), "");
        }
        catch (JsonException failure)
        {
            throw new JsonParseException("not valid JSON: " + failure.Message, failure);
        }
    }

    public static bool TryParse(string text, out JsonTree tree)
    {
        try
        {
            tree = Parse(text);
            return true;
        }
        catch (JsonParseException)
        {
            tree = JsonTree.Empty;
            return false;
        }
    }
}
