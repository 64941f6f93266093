namespace Tapzolo.Engine.Json;

/// <summary>Why the JSON records' reflection holds in a trimmed native build.</summary>
internal static class RecordTypesKept
{
    /// <summary>
    /// The reason given where the mapper and the writer reflect over a record type or build a list or map of one.
    /// Those types are the game's own records and the members they hold, reached from a record's member types or
    /// from a value's run-time type, which no annotation can follow. The native build keeps the game's assemblies
    /// whole (their types, members and constructors), and the lists and maps of them that the records name.
    /// </summary>
    public const string Justification =
        "JSON records are the game's own types; the native build roots the game's assemblies, so their members and constructors are kept.";
}
