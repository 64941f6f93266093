namespace Tapzolo.Engine.Resources;

/// <summary>
/// Resource paths are relative, slash-separated names such as "Json/ad_config". Checking them before any
/// lookup keeps a path from selecting anything outside the assets folder.
/// </summary>
public static class ResourcePath
{
    /// <summary>Throws <see cref="ArgumentException"/> unless <paramref name="path"/> is a plain relative resource path.</summary>
    public static string Validate(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var problem = Problem(path);
        if (problem is not null) throw new ArgumentException($"invalid resource path '{path}': {problem}", nameof(path));
        return path;
    }

    private static string? Problem(string path)
    {
        if (path.Length == 0) return "empty";
        if (path.Contains('\\')) return "use '/' between folders";
        if (path.Any(char.IsControl)) return "contains a control character";
        if (path[0] == '/' || Path.IsPathRooted(path) || path.Contains(':')) return "must be relative";
        foreach (var segment in path.Split('/'))
        {
            if (segment.Length == 0) return "has an empty folder name";
            if (segment is "." or "..") return "must not contain '.' or '..'";
        }
        return null;
    }
}
