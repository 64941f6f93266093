/*
 * Builds and caches the functions that turn a parsed JSON value into a typed object for
 * JsonMapper. The first request for a type takes the lock and walks its type graph through Find,
 * which picks a list, array, map, scalar or record reader and recurses into element and member
 * types; later requests come straight from the cache. Readers hold direct references to the
 * readers beneath them, so mapping needs no further look-ups by type. A value that does not fit
 * raises a JsonShapeException, whose path grows as it passes out through ReadWithin.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Tapzolo.Engine.Json;

/// <summary>One compiled reader per target type, built with every reader it needs, so an unreadable member type
/// is reported the first time its record is used rather than the first time its key shows up in an answer.</summary>
/// <remarks>A reader returns null for JSON null only where null is allowed; the record reader leaves such
/// members untouched. Failures carry the path inside the value; callers add the outer part.</remarks>
internal static class ValueReaders
{
    private static readonly ConcurrentDictionary<Type, Func<JsonElement, object?>> Ready = new();
    private static readonly object BuildLock = new();

    /// <summary>
    /// KeepsOnNull is true for members of reference type: a JSON null then skips Set. For an int or
    /// bool it is false, so the null reaches Read and is refused.
    /// </summary>
    private sealed record MemberReading(Action<object, object?> Set, bool KeepsOnNull, Func<JsonElement, object?> Read);

    /// <exception cref="NotSupportedException">The type, or a type it holds, has no JSON reading.</exception>
    public static Func<JsonElement, object?> For(Type type)
    {
        if (Ready.TryGetValue(type, out var reader)) return reader;
        // A thread that waited here while another built the same type gets that reader from the
        // look-up at the top of Find.
        lock (BuildLock)
        {
            // Readers are published only once complete: records that hold themselves are wired up inside
            // `building` first, and a type that fails part-way leaves nothing behind.
            var building = new Dictionary<Type, Func<JsonElement, object?>>();
            reader = Find(type, building);
            foreach (var (built, read) in building) Ready.TryAdd(built, read);
            return reader;
        }
    }

    private static Func<JsonElement, object?> Find(Type type, Dictionary<Type, Func<JsonElement, object?>> building)
    {
        // The `building` look-up ends the recursion for a record that holds itself, say a Node
        // with a list of Nodes: the inner call gets Node's reader while its member table is still
        // being filled. That works because building never runs a reader.
        if (Ready.TryGetValue(type, out var reader) || building.TryGetValue(type, out reader)) return reader;
        // Lists and maps are matched first because they are ordinary classes and would otherwise
        // be read as records. An int[,] matches none of these cases and ends in RecordShape, which
        // refuses arrays.
        if (IsGeneric(type, typeof(List<>))) reader = ListReader(type, Find(type.GetGenericArguments()[0], building));
        else if (type.IsArray && type.GetArrayRank() == 1) reader = ArrayReader(type, Find(type.GetElementType()!, building));
        else if (IsGeneric(type, typeof(Dictionary<,>))) reader = MapReader(type, building);
        else if (ScalarReader(type) is { } scalar) reader = scalar;
        else return RecordReader(type, building);
        building[type] = reader;
        return reader;
    }

    private static Func<JsonElement, object?>? ScalarReader(Type type)
    {
        // The lambdas box their result. The boxed type must equal the member's type, because the
        // compiled setter unboxes it: a boxed long would fail the cast for an int member.
        if (type == typeof(int)) return e => JsonScalars.Int32(e);
        if (type == typeof(long)) return e => JsonScalars.Int64(e);
        if (type == typeof(double)) return e => JsonScalars.AnyNumber(e);
        if (type == typeof(float)) return e => JsonScalars.AnyNumberAsSingle(e);
        if (type == typeof(bool)) return e => JsonScalars.Flag(e);
        if (type == typeof(string)) return e => e.ValueKind == JsonValueKind.Null ? null : JsonScalars.String(e);
        // Must follow the scalar checks, since int and bool are value types too. Enums and
        // nullable numbers such as int? are refused here.
        if (type.IsValueType || type == typeof(object) || type.IsInterface || type.IsAbstract)
            throw new NotSupportedException(type + " cannot be read from JSON; use int, long, double, float, bool, string, List<T>, arrays, Dictionary<string, T> or records.");
        return null;
    }

    private static Func<JsonElement, object?> RecordReader(Type type, Dictionary<Type, Func<JsonElement, object?>> building)
    {
        var shape = RecordShape.For(type);
        if (!shape.CanCreate)
            throw new NotSupportedException(type + " needs a public parameterless constructor to be read from JSON.");
        var members = new Dictionary<string, MemberReading>(StringComparer.Ordinal);
        Func<JsonElement, object?> reader = e => ReadRecord(e, shape, members);
        // Registered before the members are visited, so a member of this same type finds it. The
        // lambda captures the dictionary itself and so sees the entries added below.
        building[type] = reader;
        // Read-only members get no entry, so their keys are skipped like unknown ones. If a name
        // occurs twice, the first in shape order stays, such as a base type's field over a derived
        // one hiding it.
        foreach (var member in shape.Members)
            if (member.Set != null)
                members.TryAdd(member.Name, new MemberReading(member.Set, !member.Type.IsValueType, Find(member.Type, building)));
        return reader;
    }

    private static object? ReadRecord(JsonElement value, RecordShape shape, Dictionary<string, MemberReading> members)
    {
        if (value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.Object) throw JsonScalars.Mismatch("an object", value);
        var record = shape.CreateInstance();
        // Repeated keys are applied in turn: {"n":1,"n":2} leaves n at 2.
        foreach (var entry in value.EnumerateObject())
        {
            if (!members.TryGetValue(entry.Name, out var member)) continue;
            if (entry.Value.ValueKind == JsonValueKind.Null && member.KeepsOnNull) continue;
            member.Set(record, ReadWithin(entry.Name, entry.Value, member.Read));
        }
        return record;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = RecordTypesKept.Justification)]
    // a native build makes a constructor callable this way only for the generic types named here
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(List<>))]
    private static Func<JsonElement, object?> ListReader(Type listType, Func<JsonElement, object?> readItem) => e =>
    {
        if (e.ValueKind == JsonValueKind.Null) return null;
        var list = (IList)Activator.CreateInstance(listType)!;
        // Null items are stored where the item reader allows them: ["a",null] gives a list of
        // strings two entries, but [1,null] is refused for ints at path [1].
        ReadItems(e, readItem, (_, item) => list.Add(item));
        return list;
    };

    private static Func<JsonElement, object?> ArrayReader(Type arrayType, Func<JsonElement, object?> readItem) => e =>
    {
        if (e.ValueKind == JsonValueKind.Null) return null;
        // from the array type itself, which a native build has, rather than its element type
        var array = Array.CreateInstanceFromArrayType(arrayType, e.ValueKind == JsonValueKind.Array ? e.GetArrayLength() : 0);
        // GetArrayLength throws on anything but an array, so such a value got length 0 above and
        // is refused here with a JsonShapeException instead.
        ReadItems(e, readItem, (index, item) => array.SetValue(item, index));
        return array;
    };

    private static void ReadItems(JsonElement array, Func<JsonElement, object?> readItem, Action<int, object?> store)
    {
        if (array.ValueKind != JsonValueKind.Array) throw JsonScalars.Mismatch("an array", array);
        var index = 0;
        foreach (var item in array.EnumerateArray())
        {
            store(index, ReadWithin("[" + index + "]", item, readItem));
            index++;
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = RecordTypesKept.Justification)]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(Dictionary<,>))]
    private static Func<JsonElement, object?> MapReader(Type mapType, Dictionary<Type, Func<JsonElement, object?>> building)
    {
        var arguments = mapType.GetGenericArguments();
        if (arguments[0] != typeof(string))
            throw new NotSupportedException(mapType + " cannot be read from JSON: map keys must be strings.");
        var readValue = Find(arguments[1], building);
        return e =>
        {
            if (e.ValueKind == JsonValueKind.Null) return null;
            if (e.ValueKind != JsonValueKind.Object) throw JsonScalars.Mismatch("an object", e);
            var map = (IDictionary)Activator.CreateInstance(mapType)!;
            // The indexer lets the last of several equal keys win, where Add would throw. Unlike
            // in a record, an allowed null is stored.
            foreach (var entry in e.EnumerateObject())
                map[entry.Name] = ReadWithin(entry.Name, entry.Value, readValue);
            return map;
        };
    }

    /// <summary>
    /// Adds one path step per level: a bad reward in the third item fails with an empty path, which
    /// becomes "reward", then "[2].reward", then "list[2].reward".
    /// </summary>
    private static object? ReadWithin(string segment, JsonElement value, Func<JsonElement, object?> read)
    {
        try
        {
            return read(value);
        }
        catch (JsonShapeException failure)
        {
            throw failure.Within(segment);
        }
    }

    /// <summary>
    /// Only the exact definition matches, so a non-generic class derived from List goes to the
    /// record reader.
    /// </summary>
    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;
}
