using System.Text.Json;

namespace Tapzolo.Server.Tests.Support;

/// <summary>The client's strict reading of JSON numbers: a fraction or exponent makes a float, anything else an integer.</summary>
public static class JsonTypes
{
    public static bool IsFloat(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.GetRawText().IndexOfAny(['.', 'e', 'E']) >= 0;

    public static bool IsInteger(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && !IsFloat(value) && value.TryGetInt32(out _);

    /// <summary>Names the type the way the expectations tables write it.</summary>
    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => IsFloat(value) ? "float" : IsInteger(value) ? "int" : "long",
        JsonValueKind.String => "string",
        JsonValueKind.True or JsonValueKind.False => "bool",
        JsonValueKind.Array => "array",
        JsonValueKind.Object => "object",
        _ => value.ValueKind.ToString().ToLowerInvariant(),
    };
}
