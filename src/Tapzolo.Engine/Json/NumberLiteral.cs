using System.Runtime.InteropServices;
using System.Text.Json;

namespace Tapzolo.Engine.Json;

/// <summary>Tells integer literals from floating ones by their text, because the backend's typing is carried by
/// how a number is written: <c>1</c> is an integer and <c>1.0</c> a floating value, although both are one.</summary>
internal static class NumberLiteral
{
    public static bool IsFloating(JsonElement number) =>
        JsonMarshal.GetRawUtf8Value(number).IndexOfAny((byte)'.', (byte)'e', (byte)'E') >= 0;

    /// <summary>A short description of a value for error texts. Strings are not quoted: they may hold a
    /// player's name or a token, and error texts end up in logs.</summary>
    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Undefined => "no value",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => (IsFloating(value) ? "the floating number " : "the integer ") + Clip(value.GetRawText()),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => "null",
    };

    private static string Clip(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
