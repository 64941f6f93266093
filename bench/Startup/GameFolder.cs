using System.Reflection;

namespace Tapzolo.Bench.Startup;

/// <summary>Where the game's build is: its own output folder, as a player runs it, with the server beside it and its code precompiled.</summary>
public static class GameFolder
{
    public static string Path { get; } = Find();

    public static string File(string name) => System.IO.Path.Combine(Path, name);

    private static string Find()
    {
        var built = typeof(GameFolder).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "GameFolder")?.Value;
        if (built != null && System.IO.File.Exists(System.IO.Path.Combine(built, "Tapzolo.dll"))) return built;
        throw new FileNotFoundException($"the game's build is not at '{built}': build the solution in the same configuration first");
    }
}
