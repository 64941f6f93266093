using System.Globalization;
using System.Text;
using System.Text.Json;
using Tapzolo.Engine.Json;

namespace Tapzolo.Game.Sdk.Host;

/// <summary>
/// The plain host JSON object: an ordered map of members. The desktop host hands these to callbacks and the
/// game's utility class creates them, so both sides read and write the same shape.
/// </summary>
public sealed class HostJsonObject : IHostJsonObject
{
    private readonly List<KeyValuePair<string, object?>> _members = new();

    public HostJsonObject() { }

    public HostJsonObject(params (string key, object? value)[] members)
    {
        foreach (var (key, value) in members) put(key, value);
    }

    public IEnumerable<string> Keys => _members.Select(m => m.Key);

    public void put(string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var at = IndexOf(key);
        if (at >= 0) _members[at] = new(key, value);
        else _members.Add(new(key, value));
    }

    public string getString(string key)
    {
        var at = IndexOf(key);
        if (at < 0) throw new KeyNotFoundException("no member \"" + key + "\"");
        return TextOf(_members[at].Value);
    }

    public object? get(string key)
    {
        var at = IndexOf(key);
        return at < 0 ? null : _members[at].Value;
    }

    public bool has(string key) => IndexOf(key) >= 0;

    /// <remarks>A nested host object is written as a JSON object; anything else the way the engine writes it.</remarks>
    public string toJson()
    {
        var json = new StringBuilder("{");
        foreach (var (key, value) in _members)
        {
            if (json.Length > 1) json.Append(',');
            json.Append(JsonWriter.Serialize(key)).Append(':');
            json.Append(value is IHostJsonObject inner ? inner.toJson() : JsonWriter.Serialize(value));
        }
        return json.Append('}').ToString();
    }

    public override string ToString() => toJson();

    /// <summary>A host object holding a JSON object's members: texts, flags, whole numbers as long, other numbers as double, nested objects and arrays as their JSON text.</summary>
    /// <exception cref="JsonParseException">The text is not a JSON object.</exception>
    public static HostJsonObject Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonParseException("not a JSON object: " + json);
            var made = new HostJsonObject();
            foreach (var member in document.RootElement.EnumerateObject()) made.put(member.Name, ValueOf(member.Value));
            return made;
        }
        catch (JsonException failure)
        {
            throw new JsonParseException("not valid JSON: " + failure.Message, failure);
        }
    }

    /// <summary>The text a member reads as: numbers in invariant form, flags as true/false, objects as JSON.</summary>
    private static string TextOf(object? value) => value switch
    {
        null => "",
        string text => text,
        bool flag => flag ? "true" : "false",
        IHostJsonObject inner => inner.toJson(),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private int IndexOf(string key) => _members.FindIndex(m => m.Key == key);

    private static object? ValueOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Null => null,
        JsonValueKind.Number when value.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => value.GetDouble(),
        _ => value.GetRawText(),
    };
}
