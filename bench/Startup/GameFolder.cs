using System.Reflection;

namespace Tapzolo.Bench.Startup;

/// <summary>
/// Which build of the game is measured: by default its own output folder, as a player runs it, with the server
/// beside it and its code precompiled; with --game, any folder holding a build (a published one, the native
/// game among them).
/// </summary>
public static class GameFolder
{
    private static string? s_chosen;

    public static string Path => s_chosen ??= Built();

    /// <summary>Measures the build in <paramref name="folderOrProgram"/> (the folder, or the game's program in it) instead of the solution's.</summary>
    /// <exception cref="FormatException">No game program is there.</exception>
    public static void Choose(string folderOrProgram)
    {
        var folder = Directory.Exists(folderOrProgram) ? folderOrProgram : System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(folderOrProgram))!;
        if (!System.IO.File.Exists(System.IO.Path.Combine(folder, "Tapzolo")))
            throw new FormatException($"--game names no build of the game: '{System.IO.Path.Combine(folder, "Tapzolo")}' is missing");
        s_chosen = System.IO.Path.GetFullPath(folder);
    }

    public static string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>The command that starts the game: the runtime with the game's assembly, or the natively compiled program itself.</summary>
    public static GameCommand Start() =>
        System.IO.File.Exists(File("Tapzolo.dll")) ? new("dotnet", [File("Tapzolo.dll")]) : new(File("Tapzolo"), []);

    public sealed record GameCommand(string Executable, IReadOnlyList<string> Leading);

    private static string Built()
    {
        var built = typeof(GameFolder).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "GameFolder")?.Value;
        if (built != null && System.IO.File.Exists(System.IO.Path.Combine(built, "Tapzolo.dll"))) return built;
        throw new FileNotFoundException($"the game's build is not at '{built}': build the solution in the same configuration first");
    }
}
