using System.Text.Json;

namespace Tapzolo.Engine.Json;

/// <summary>A parsed JSON value with strict member-by-member reads.</summary>
/// <remarks>
/// Reads are exact: <see cref="Int(string)"/> wants an integer literal that fits 32 bits, <see cref="Double(string)"/>
/// a literal written with a fraction or exponent (the integer <c>1</c> is refused, <c>1.0</c> taken),
/// <see cref="Bool(string)"/> <c>true</c>/<c>false</c>, <see cref="String(string)"/> a JSON string. Anything else,
/// a missing key, or reading a member of something that is not an object, throws <see cref="JsonShapeException"/>
/// naming the path, so a callback reads straight through and its caller stops it in one place:
/// <code>var d = answer.Data(); int stage = d.Int("stage_num"); double reward = d.Double("reward");</code>
/// The default value is <see cref="Empty"/>: no value and no members.
/// </remarks>
public readonly struct JsonTree
{
    private readonly JsonElement element;
    private readonly string? path;

    internal JsonTree(JsonElement element, string path)
    {
        this.element = element;
        this.path = path;
    }

    /// <summary>The value handed on when an answer had no body: every member read on it fails.</summary>
    public static JsonTree Empty => default;

    public JsonValueKind Kind => element.ValueKind;

    /// <summary>Where this value sits in its document ("data.list[0]"); empty for the root.</summary>
    public string Path => path ?? "";

    public bool IsNull => Kind == JsonValueKind.Null;

    public bool IsEmpty => Kind == JsonValueKind.Undefined;

    internal JsonElement Element => element;

    /// <summary>True when this is an object holding <paramref name="key"/> (whatever its value).</summary>
    public bool Has(string key) => Kind == JsonValueKind.Object && element.TryGetProperty(key, out _);

    public JsonTree Member(string key)
    {
        if (Kind != JsonValueKind.Object)
            throw new JsonShapeException(Path, "expected an object holding \"" + key + "\", found " + NumberLiteral.Describe(element));
        var memberPath = JsonShapeException.JoinPath(Path, key);
        if (!element.TryGetProperty(key, out var value))
            throw new JsonShapeException(memberPath, "missing");
        return new JsonTree(value, memberPath);
    }

    /// <summary>The envelope's payload; most callbacks start here.</summary>
    public JsonTree Data() => Member("data");

    public int Int(string key) => Member(key).AsInt();

    public double Double(string key) => Member(key).AsDouble();

    public bool Bool(string key) => Member(key).AsBool();

    public string String(string key) => Member(key).AsString();

    public int AsInt() => Read(JsonScalars.Int32);

    public double AsDouble() => Read(JsonScalars.FloatingLiteral);

    public bool AsBool() => Read(JsonScalars.Flag);

    public string AsString() => Read(JsonScalars.String);

    /// <summary>The value as JSON text, as it came in; empty for <see cref="Empty"/>.</summary>
    public string ToJson() => IsEmpty ? "" : element.GetRawText();

    public override string ToString() => ToJson();

    private T Read<T>(Func<JsonElement, T> read)
    {
        try
        {
            return read(element);
        }
        catch (JsonShapeException failure)
        {
            throw failure.Within(Path);
        }
    }
}
