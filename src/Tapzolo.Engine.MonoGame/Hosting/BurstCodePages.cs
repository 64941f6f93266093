using System.Globalization;
using System.Runtime.InteropServices;

namespace Tapzolo.Engine.MonoGame.Hosting;

/// <summary>
/// The software GL driver compiles shaders with a large compiler library whose code runs only while a shader
/// variant is built: in the first frames and when a new kind of draw shows up, never while frames merely draw.
/// Left alone, the ~45 MB of its code touched by those compiles stay in the resident set for the whole run.
/// <see cref="Release"/> drops those pages from this process's mapping; they stay in the file cache, so a later
/// compile maps them back with minor faults only. Code pages are never written, so nothing is lost, and mappings
/// with written pages are left alone.
/// </summary>
internal static class ShaderCompilerPages
{
    private const int DontNeed = 4; // MADV_DONTNEED
    private static readonly string[] Libraries = ["libLLVM"];
    private static (nint Start, nuint Length)[]? _ranges;

    /// <summary>Gives the compiler's code pages back; a no-op where there is no such library.</summary>
    public static void Release()
    {
        if (!OperatingSystem.IsLinux()) return;
        _ranges ??= Find();
        foreach (var (start, length) in _ranges)
        {
            try { _ = madvise(start, length, DontNeed); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _ranges = []; return; }
        }
    }

    /// <summary>The clean executable mappings of the compiler libraries, from the process's own map.</summary>
    private static (nint, nuint)[] Find()
    {
        var found = new List<(nint, nuint)>();
        try
        {
            (nint Start, nuint Length)? current = null;
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                {
                    current = null;
                    var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                    if (fields.Length < 6 || fields[1] != "r-xp") continue;
                    var name = Path.GetFileName(fields[5]);
                    if (!Libraries.Any(l => name.StartsWith(l, StringComparison.Ordinal))) continue;
                    var bounds = fields[0].Split('-');
                    var start = long.Parse(bounds[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                    var end = long.Parse(bounds[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                    current = ((nint)start, (nuint)(end - start));
                }
                else if (current is { } range && line.StartsWith("Private_Dirty:", StringComparison.Ordinal))
                {
                    // a written code page (a debugger's breakpoint) would be lost: only clean mappings qualify
                    if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1] == "0") found.Add(range);
                    current = null;
                }
            }
        }
        catch (IOException) { }
        return found.ToArray();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int madvise(nint address, nuint length, int advice);
}
