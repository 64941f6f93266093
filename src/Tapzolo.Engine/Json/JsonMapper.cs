using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Tapzolo.Engine.Json;

/// <summary>Fills a typed record from JSON by member name.</summary>
/// <remarks>
/// Keys match member names exactly (case-sensitive); keys without a member are skipped, and members whose key
/// is absent keep the value the record starts with. An int member takes an integer literal within 32 bits (a
/// long one within 64), a double or float member any number, a bool <c>true</c>/<c>false</c>, a string a
/// string, a list or array a JSON array mapped element by element, a nested record or a string-keyed
/// <see cref="Dictionary{TKey,TValue}"/> an object. JSON <c>null</c> is taken only by string, list, array, map and
/// record members, and leaves them as the record starts them; for numbers and flags it is refused.
/// One refused value abandons the whole mapping: nothing half-filled is handed out.
/// </remarks>
public static class JsonMapper
{
    /// <exception cref="JsonShapeException">A value does not fit its member, or the root is null.</exception>
    /// <exception cref="NotSupportedException"><typeparamref name="T"/> (or one of its members) has a type that cannot be read.</exception>
    public static T Map<T>(JsonTree tree)
    {
        var reader = ValueReaders.For(typeof(T));
        if (tree.Kind is JsonValueKind.Undefined or JsonValueKind.Null)
            throw new JsonShapeException(tree.Path, "nothing to map: found " + NumberLiteral.Describe(tree.Element));
        try
        {
            return (T)reader(tree.Element)!;
        }
        catch (JsonShapeException failure)
        {
            throw failure.Within(tree.Path);
        }
    }

    /// <exception cref="JsonParseException">The text is not JSON.</exception>
    /// <exception cref="JsonShapeException">A value does not fit its member, or the root is null.</exception>
    public static T Map<T>(string text) => Map<T>(JsonText.Parse(text));

    public static bool TryMap<T>(JsonTree tree, [MaybeNullWhen(false)] out T value)
    {
        try
        {
            value = Map<T>(tree);
            return true;
        }
        catch (JsonShapeException)
        {
            value = default;
            return false;
        }
    }

    public static bool TryMap<T>(string text, [MaybeNullWhen(false)] out T value)
    {
        if (JsonText.TryParse(text, out var tree)) return TryMap(tree, out value);
        value = default;
        return false;
    }
}
