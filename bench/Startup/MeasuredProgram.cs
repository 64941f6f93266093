namespace Tapzolo.Bench.Startup;

/// <summary>A program whose start is measured from outside: a name for the report and the command that starts it.</summary>
public sealed record MeasuredProgram(string Name, string Executable, IReadOnlyList<string> Arguments)
{
    /// <summary>
    /// A command line as a shell would split it for a plain command: words apart at spaces, kept together inside
    /// single or double quotes. Throws on an empty line or an unclosed quote.
    /// </summary>
    public static MeasuredProgram Parse(string commandLine)
    {
        var words = new List<string>();
        var word = new System.Text.StringBuilder();
        var inWord = false;
        char? quote = null;
        foreach (var c in commandLine)
        {
            if (quote != null)
            {
                if (c == quote) quote = null;
                else word.Append(c);
            }
            else if (c is '"' or '\'') { quote = c; inWord = true; }
            else if (char.IsWhiteSpace(c))
            {
                if (inWord) words.Add(word.ToString());
                word.Clear();
                inWord = false;
            }
            else { word.Append(c); inWord = true; }
        }
        if (quote != null) throw new FormatException($"unclosed {quote} in the command line \"{commandLine}\"");
        if (inWord) words.Add(word.ToString());
        if (words.Count == 0) throw new FormatException("an empty command line names no program");
        return new MeasuredProgram(commandLine, words[0], words.Skip(1).ToList());
    }

    /// <summary>Where the executable is: itself when it names a path, else the first match on PATH; null when it is not installed.</summary>
    public string? Locate(string? searchPath = null)
    {
        if (Executable.Contains('/')) return IsExecutableFile(Executable) ? Path.GetFullPath(Executable) : null;
        foreach (var folder in (searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, Executable);
            if (IsExecutableFile(candidate)) return candidate;
        }
        return null;
    }

    private static bool IsExecutableFile(string path) =>
        File.Exists(path) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0);
}
