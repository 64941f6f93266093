using System.Diagnostics;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>Runs the built game as its own process, the way a player starts it.</summary>
public static class AppProcess
{
    public static readonly IReadOnlyDictionary<string, string> NoVariables = new Dictionary<string, string>();

    public static string AppDll => Path.Combine(AppContext.BaseDirectory, "Tapzolo.dll");

    /// <summary>Where tests keep what a person may want to look at afterwards (screenshots).</summary>
    public static string ArtifactsFolder
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tapzolo.slnx"))) dir = dir.Parent;
            var folder = Path.Combine(dir?.FullName ?? Path.GetTempPath(), "artifacts", "screenshots");
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    /// <summary>Starts the game and leaves it running; the caller ends it (a test that kills it as a crash would).</summary>
    public static Process Start(params string[] args) => StartProgram("dotnet", NoVariables, [AppDll, .. args]);

    public static (int exitCode, string output) Run(TimeSpan timeout, params string[] args) => RunProgram("dotnet", timeout, NoVariables, [AppDll, .. args]);

    /// <summary>Runs another build of the game (the natively compiled one) to its end, as <see cref="Run"/> does the built one, with these variables added to its environment.</summary>
    public static (int exitCode, string output) RunProgram(string program, TimeSpan timeout, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        using var process = StartProgram(program, environment, args);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {timeout.TotalSeconds} s:\n{stdout.Result}\n{stderr.Result}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static Process StartProgram(string program, IReadOnlyDictionary<string, string> environment, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (name, value) in environment) info.Environment[name] = value;
        return Process.Start(info) ?? throw new InvalidOperationException("could not start " + program);
    }
}
