using System.Text.Json;

namespace Tapzolo.Engine.Storage;

/// <summary>
/// The store's file: one JSON object whose members are the keys, each holding a JSON integer or a JSON string.
/// Anything else means the file was damaged or written by something else, and is refused as a whole.
/// </summary>
internal static class StoreFileFormat
{
    public static Dictionary<string, StoredValue> Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("the settings file does not hold a JSON object");
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            values[member.Name] = member.Value.ValueKind switch
            {
                JsonValueKind.String => StoredValue.Of(member.Value.GetString()!),
                JsonValueKind.Number when member.Value.TryGetInt32(out var number) => StoredValue.Of(number),
                _ => throw new FormatException($"the settings entry '{member.Name}' is neither a 32-bit integer nor a text"),
            };
        }
        return values;
    }

    public static byte[] Serialize(IReadOnlyDictionary<string, StoredValue> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            // Sorted so that two saves of the same values give the same file.
            foreach (var (key, value) in values.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                if (value.IsText) writer.WriteString(key, value.Text);
                else writer.WriteNumber(key, value.Number);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
