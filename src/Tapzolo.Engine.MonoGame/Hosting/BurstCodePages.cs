using System.Globalization;
using System.Runtime.InteropServices;

namespace Tapzolo.Engine.MonoGame.Hosting;

/// <summary>
/// Native libraries whose code runs in bursts, never while frames merely draw: the software GL driver's shader
/// compiler (the first frames, and a new kind of draw), the runtime's method compiler (new or hot methods) and the
/// picture painter (start-up, a downloaded avatar). Left alone, the code those bursts touched stays in the resident
/// set for the whole run, ~45 MB of it for the shader compiler alone. <see cref="Release"/> drops those pages from
/// this process's mapping; they stay in the file cache, so the next burst maps them back with minor faults only.
/// Code pages are never written, so nothing is lost, and mappings with written pages are left alone.
/// </summary>
internal static class BurstCodePages
{
    private const int DontNeed = 4; // MADV_DONTNEED
    private static readonly string[] Libraries = ["libLLVM", "libclrjit", "libSkiaSharp"];
    private static (nint Start, nuint Length)[]? _ranges;

    /// <summary>Gives the libraries' code pages back; a no-op where there is no such library.</summary>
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

    /// <summary>The clean executable mappings of those libraries, from the process's own map.</summary>
    private static (nint, nuint)[] Find()
    {
        var found = new List<(nint, nuint)>();
        try
        {
            (nint Start, nuint Length)? current = null;
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                var space = line.IndexOf(' ');
                // "start-end perms offset device inode path" opens a mapping; "Name: value" lines follow it
                if (space > 2 && line.AsSpan(0, space).IndexOfAnyExcept("0123456789abcdef-") < 0)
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
