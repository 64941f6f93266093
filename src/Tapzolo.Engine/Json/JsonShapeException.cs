namespace Tapzolo.Engine.Json;

/// <summary>Well-formed JSON whose shape is not what the reader asked for: a missing key, a value of another
/// JSON type, an integer outside 32 bits, or a whole-number literal where a floating one is required.</summary>
/// <remarks>Every strict read and every mapping throws only this, so a callback can catch it in one place and
/// simply stop handling the answer.</remarks>
public sealed class JsonShapeException : Exception
{
    public JsonShapeException(string path, string problem) : base(Compose(path, problem))
    {
        Path = path;
        Problem = problem;
    }

    /// <summary>Where in the document the read failed, for example "data.list[2].reward"; empty for the root.</summary>
    public string Path { get; }

    /// <summary>What was wrong, without the location.</summary>
    public string Problem { get; }

    /// <summary>The same failure seen from one level further out, so nested readers can report a full path
    /// without building path strings on the success path.</summary>
    internal JsonShapeException Within(string segment) => new(JoinPath(segment, Path), Problem);

    internal static string JoinPath(string outer, string inner)
    {
        if (outer.Length == 0) return inner;
        if (inner.Length == 0) return outer;
        return inner[0] == '[' ? outer + inner : outer + "." + inner;
    }

    private static string Compose(string path, string problem) => path.Length == 0 ? problem : path + ": " + problem;
}
