using System.Globalization;

namespace Tapzolo.Bench.Startup;

/// <summary>The resident memory of a process and every process below it, as the kernel counts it (VmRSS).</summary>
public static class ProcessTreeMemory
{
    public static double Megabytes(int root)
    {
        var kilobytes = 0L;
        foreach (var id in TreeOf(root))
            kilobytes += ResidentKilobytes(id);
        return kilobytes / 1024.0;
    }

    /// <summary>The root and its descendants, found through each process's parent in /proc/N/stat.</summary>
    private static IEnumerable<int> TreeOf(int root)
    {
        var parents = new Dictionary<int, int>();
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out var id)) continue;
            try
            {
                var stat = File.ReadAllText(Path.Combine(folder, "stat"));
                // "pid (name) state ppid …": the name may hold spaces and brackets, so read after its last ')'
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                parents[id] = int.Parse(fields[1], CultureInfo.InvariantCulture);
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        var tree = new List<int> { root };
        for (var i = 0; i < tree.Count; i++)
            tree.AddRange(parents.Where(p => p.Value == tree[i]).Select(p => p.Key));
        return tree;
    }

    private static long ResidentKilobytes(int id)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{id}/status"))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }
}
