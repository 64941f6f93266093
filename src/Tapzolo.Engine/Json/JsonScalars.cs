using System.Text.Json;

namespace Tapzolo.Engine.Json;

/// <summary>The single-value reads both the strict member reads and the typed mapping are built from, so the
/// two agree on what an integer, a flag or a string is. Failures carry no path; callers add it.</summary>
internal static class JsonScalars
{
    public static int Int32(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number && !NumberLiteral.IsFloating(value) && value.TryGetInt32(out var number))
            return number;
        throw Mismatch("a 32-bit integer", value);
    }

    public static long Int64(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number && !NumberLiteral.IsFloating(value) && value.TryGetInt64(out var number))
            return number;
        throw Mismatch("a 64-bit integer", value);
    }

    /// <summary>Only a literal written with a fraction or an exponent: where the backend promises a floating
    /// value, a bare integer means the answer is not the one this client was written against.</summary>
    public static double FloatingLiteral(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number && NumberLiteral.IsFloating(value))
            return FiniteDouble(value);
        throw Mismatch("a floating number (written with a fraction or exponent)", value);
    }

    /// <summary>Any JSON number, integers included, as the typed mapping allows for double members.</summary>
    public static double AnyNumber(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number) return FiniteDouble(value);
        throw Mismatch("a number", value);
    }

    public static float AnyNumberAsSingle(JsonElement value)
    {
        var number = AnyNumber(value);
        var single = (float)number;
        if (float.IsFinite(single)) return single;
        throw Mismatch("a number within the range of a float", value);
    }

    public static bool Flag(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Mismatch("true or false", value),
    };

    public static string String(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String) return value.GetString()!;
        throw Mismatch("a string", value);
    }

    public static JsonShapeException Mismatch(string expected, JsonElement found) =>
        new("", "expected " + expected + ", found " + NumberLiteral.Describe(found));

    private static double FiniteDouble(JsonElement value)
    {
        // Literals beyond the double range would come back as infinity, which no caller can use.
        if (value.TryGetDouble(out var number) && double.IsFinite(number)) return number;
        throw Mismatch("a number within the range of a double", value);
    }
}
