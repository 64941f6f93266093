using System.Globalization;

namespace Tapzolo.Bench.Startup;

/// <summary>
/// Where a process's resident memory lies, summed from its /proc smaps by kind of mapping: the pages a memory
/// target has to be argued against.
/// </summary>
public static class ResidentBreakdown
{
    /// <summary>Resident megabytes by kind, largest first; empty when the process is gone or the system has no smaps.</summary>
    public static IReadOnlyList<(string Kind, double Megabytes)> Of(int processId)
    {
        var kilobytes = new Dictionary<string, long>(StringComparer.Ordinal);
        try
        {
            var kind = "";
            foreach (var line in File.ReadLines($"/proc/{processId}/smaps"))
            {
                if (IsMappingHeader(line))
                    kind = Kind(line);
                else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                    kilobytes[kind] = kilobytes.GetValueOrDefault(kind) + long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
            }
        }
        catch (IOException) { return []; }
        catch (UnauthorizedAccessException) { return []; }
        return kilobytes.Where(k => k.Value > 0).OrderByDescending(k => k.Value).Select(k => (k.Key, k.Value / 1024.0)).ToList();
    }

    /// <summary>"start-end perms …" opens a mapping; its fields follow as "Name: value" lines.</summary>
    private static bool IsMappingHeader(string line)
    {
        var space = line.IndexOf(' ');
        return space > 2 && line.AsSpan(0, space).IndexOfAnyExcept("0123456789abcdef-") < 0 && line.AsSpan(0, space).Contains('-');
    }

    private static string Kind(string header)
    {
        // address perms offset device inode [path]
        var fields = header.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var path = fields.Length == 6 ? fields[5].Trim() : "";
        if (path.Length == 0) return "anonymous (managed heap, driver buffers and textures, C arenas)";
        if (path == "[heap]") return "C heap";
        if (path.StartsWith("[stack", StringComparison.Ordinal)) return "main stack";
        if (path.Contains("doublemapper", StringComparison.Ordinal)) return "compiled managed code and stubs";
        var name = Path.GetFileName(path.Replace(" (deleted)", ""));
        if (name.StartsWith("libLLVM", StringComparison.Ordinal) || name.Contains("_dri", StringComparison.Ordinal) || name.StartsWith("libz3", StringComparison.Ordinal)) return "GL driver and its shader compiler";
        if (name.StartsWith("SYSV", StringComparison.Ordinal)) return "shared window image";
        if (name.EndsWith(".dll", StringComparison.Ordinal)) return "managed assemblies";
        if (name.EndsWith(".ttc", StringComparison.Ordinal) || name.EndsWith(".otf", StringComparison.Ordinal) || name.EndsWith(".ttf", StringComparison.Ordinal)) return "font files";
        if (name is "libcoreclr.so" or "libclrjit.so" || name.StartsWith("libSystem.", StringComparison.Ordinal) || name.StartsWith("libhost", StringComparison.Ordinal)) return "runtime";
        return path.StartsWith('/') ? "other native libraries" : name;
    }
}
