namespace Tapzolo.Engine.Storage;

/// <summary>Moves a file that cannot be used out of the way, keeping it for inspection instead of overwriting it.</summary>
internal static class DamagedFile
{
    /// <summary>Renames <paramref name="path"/> to "&lt;name&gt;.corrupt-&lt;UTC timestamp&gt;" and answers the new path.</summary>
    public static string MoveAside(string path)
    {
        var stem = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMdd'T'HHmmss'Z'}";
        var target = stem;
        for (var n = 1; File.Exists(target) || Directory.Exists(target); n++) target = $"{stem}-{n}";
        File.Move(path, target);
        return target;
    }
}
