namespace Tapzolo.Engine.Net;

/// <summary>
/// Local paths from "file:" addresses. The game writes them as "file:///" followed by an absolute path, which
/// gives four slashes on this platform; the URI parser would take the first folder for a network host, so the
/// address is read here: any run of slashes after "file://" starts the path, and a host name is refused.
/// </summary>
internal static class FileUrl
{
    private const string Prefix = "file://";

    public static bool IsFileUrl(string url) => url.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase);

    /// <summary>The absolute local path of a "file:" address, or null for one that names a host or no path.</summary>
    public static string? LocalPath(string url)
    {
        if (!IsFileUrl(url)) return null;
        var rest = url[Prefix.Length..];
        if (!rest.StartsWith('/')) return null;
        var path = "/" + Uri.UnescapeDataString(rest.TrimStart('/'));
        return path.Contains('\0') ? null : Path.GetFullPath(path);
    }
}
