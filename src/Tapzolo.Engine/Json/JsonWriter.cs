using System.Collections;
using System.Globalization;
using System.Text;

namespace Tapzolo.Engine.Json;

/// <summary>Writes records, lists and maps as compact JSON in the one form every caller of this game relies on.</summary>
/// <remarks>
/// A record is written with every public member, properties first and then fields, each in declaration order,
/// unset ones included (<c>null</c>, <c>0</c>, <c>false</c>, <c>0.0</c>), because the server reads members by
/// position-free name but expects all of them. A double is its shortest round-trip text, with ".0" added when
/// that text has neither "." nor "E", so a floating member always reads back as floating (5 is <c>5.0</c>).
/// Strings are escaped to printable ASCII. Nested records, lists, arrays and string-keyed maps are written the
/// same way; a member typed <c>object</c> is written by the type of its value.
/// </remarks>
public static class JsonWriter
{
    // Records here are a few levels deep; far beyond that a record refers to itself, which must not end in a stack overflow.
    private const int MaxDepth = 64;

    /// <exception cref="NotSupportedException">A value of a type JSON has no form for here (for example a decimal or an enum).</exception>
    /// <exception cref="ArgumentException">A NaN or infinite number, or a nesting deeper than 64 levels.</exception>
    public static string Serialize(object? value)
    {
        var output = new StringBuilder(128);
        Write(output, value, 0);
        return output.ToString();
    }

    private static void Write(StringBuilder output, object? value, int depth)
    {
        if (depth > MaxDepth)
            throw new ArgumentException("JSON nesting deeper than " + MaxDepth + " levels; does a record contain itself?");
        switch (value)
        {
            case null: output.Append("null"); break;
            case string text: AsciiJsonString.Append(output, text); break;
            case bool flag: output.Append(flag ? "true" : "false"); break;
            case int number: output.Append(number.ToString(CultureInfo.InvariantCulture)); break;
            case long number: output.Append(number.ToString(CultureInfo.InvariantCulture)); break;
            case double number: AppendFloating(output, number.ToString("R", CultureInfo.InvariantCulture), double.IsFinite(number)); break;
            case float number: AppendFloating(output, number.ToString("R", CultureInfo.InvariantCulture), float.IsFinite(number)); break;
            case IDictionary map: WriteMap(output, map, depth); break;
            case IEnumerable items: WriteList(output, items, depth); break;
            default: WriteRecord(output, value, depth); break;
        }
    }

    private static void AppendFloating(StringBuilder output, string shortest, bool finite)
    {
        if (!finite) throw new ArgumentException("JSON has no form for " + shortest + ".");
        output.Append(shortest);
        if (shortest.IndexOfAny(['.', 'E']) < 0) output.Append(".0");
    }

    private static void WriteRecord(StringBuilder output, object record, int depth)
    {
        var type = record.GetType();
        if (type.IsValueType)
            throw new NotSupportedException(type + " has no JSON form here; use int, long, double, float, bool or string.");
        output.Append('{');
        var first = true;
        foreach (var member in RecordShape.For(type).Members)
        {
            if (!first) output.Append(',');
            first = false;
            AsciiJsonString.Append(output, member.Name);
            output.Append(':');
            Write(output, member.Get(record), depth + 1);
        }
        output.Append('}');
    }

    private static void WriteList(StringBuilder output, IEnumerable items, int depth)
    {
        output.Append('[');
        var first = true;
        foreach (var item in items)
        {
            if (!first) output.Append(',');
            first = false;
            Write(output, item, depth + 1);
        }
        output.Append(']');
    }

    private static void WriteMap(StringBuilder output, IDictionary map, int depth)
    {
        output.Append('{');
        var first = true;
        foreach (DictionaryEntry entry in map)
        {
            if (entry.Key is not string key)
                throw new NotSupportedException("JSON object keys must be strings, not " + entry.Key.GetType() + ".");
            if (!first) output.Append(',');
            first = false;
            AsciiJsonString.Append(output, key);
            output.Append(':');
            Write(output, entry.Value, depth + 1);
        }
        output.Append('}');
    }
}
