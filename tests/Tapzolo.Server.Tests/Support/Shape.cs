/*
 * Asserts on the shape of a JSON answer: Matches splits the spec into entries, Resolve walks each
 * path down to its element, and JsonTypes.Describe names the type to compare. Members the spec
 * leaves out are not checked.
 */
using System.Text.Json;

namespace Tapzolo.Server.Tests.Support;

/// <summary>
/// Checks members and their JSON types against a compact spec such as
/// "stage_num:int reward:float tasks[0].recieve_status:int".
/// </summary>
public static class Shape
{
    public static void Matches(JsonElement data, string spec)
    {
        foreach (var entry in spec.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The last colon parts path from type: "tasks[0].recieve_status:int" gives
            // "tasks[0].recieve_status" and "int".
            var cut = entry.LastIndexOf(':');
            var (path, type) = (entry[..cut], entry[(cut + 1)..]);
            var value = Resolve(data, path);
            Assert.True(JsonTypes.Describe(value) == type, $"{path}: expected {type}, got {JsonTypes.Describe(value)} ({value.GetRawText()})");
        }
    }

    private static JsonElement Resolve(JsonElement root, string path)
    {
        var current = root;
        foreach (var segment in path.Split('.'))
        {
            var name = segment;
            int? index = null;
            var bracket = segment.IndexOf('[');
            if (bracket >= 0)
            {
                name = segment[..bracket];
                // For "tasks[0]" the name is "tasks" and ^1 drops the closing bracket, leaving
                // "0"; a segment can carry one index only.
                index = int.Parse(segment[(bracket + 1)..^1]);
            }
            // A bare "[0]" has an empty name and indexes the current element itself, so a path can
            // start at a root array.
            if (name.Length > 0)
            {
                var found = current.ValueKind == JsonValueKind.Object && current.TryGetProperty(name, out var next);
                Assert.True(found, $"member {path} is missing in {Short(current)}");
                current = current.GetProperty(name);
            }
            if (index is { } i)
            {
                Assert.True(current.ValueKind == JsonValueKind.Array && current.GetArrayLength() > i, $"{path}: no element {i} in {Short(current)}");
                current = current[i];
            }
        }
        return current;
    }

    private static string Short(JsonElement e)
    {
        var text = e.GetRawText();
        return text.Length > 200 ? text[..200] + "…" : text;
    }
}
