namespace Tapzolo.App;

/// <summary>
/// The lines of the server's console output that say why it stopped: the messages of its critical and error
/// entries (an entry is a "crit:" or "fail:" head followed by indented lines), without their stack frames.
/// </summary>
public static class ServerErrorLines
{
    public const int Kept = 4;

    /// <summary>The first error entries' message lines, at most <see cref="Kept"/>: the first entry names the
    /// cause, the later ones are mostly its consequences.</summary>
    public static IReadOnlyList<string> From(string output)
    {
        var found = new List<string>();
        var inEntry = false;
        foreach (var raw in output.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.StartsWith("crit:", StringComparison.Ordinal) || line.StartsWith("fail:", StringComparison.Ordinal))
            {
                inEntry = true;
                continue;
            }
            if (!line.StartsWith(' '))
            {
                inEntry = false;
                // an exception the server did not catch is printed without an entry head
                if (line.StartsWith("Unhandled exception.", StringComparison.Ordinal)) Add(found, line);
                continue;
            }
            var text = line.Trim();
            if (inEntry && text.Length > 0 && !text.StartsWith("at ", StringComparison.Ordinal) && !text.StartsWith("---", StringComparison.Ordinal))
                Add(found, text);
        }
        return found.Take(Kept).ToArray();
    }

    /// <summary>The short cause for the player: the first exception's message without its type name (the
    /// "SQLite Error 26: 'file is not a database'." of a damaged database), else the first line, cut to fit a panel.</summary>
    public static string Cause(IReadOnlyList<string> lines)
    {
        var exception = lines.FirstOrDefault(l => l.Contains("Exception", StringComparison.Ordinal) && l.Contains(": ", StringComparison.Ordinal));
        var cause = exception is null ? lines.FirstOrDefault() ?? "" : exception[(exception.IndexOf(": ", StringComparison.Ordinal) + 2)..];
        return cause.Length <= CauseLength ? cause : cause[..(CauseLength - 1)] + "…";
    }

    private const int CauseLength = 90;

    private static void Add(List<string> found, string line)
    {
        if (!found.Contains(line)) found.Add(line);
    }
}
