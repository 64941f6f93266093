using System.Reflection.PortableExecutable;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// The game's release build, as a player starts it: its own code and every library beside it is precompiled, so
/// the first board does not wait for thousands of methods to be compiled first.
/// </summary>
public sealed class GameBuildTests
{
#if !DEBUG
    [Fact]
    public void Every_managed_file_beside_the_release_game_carries_precompiled_code()
    {
        var folder = GameBuildFolder();
        var managed = Directory.GetFiles(folder, "*.dll").Where(HasMetadata).ToList();
        Assert.Contains(managed, f => Path.GetFileName(f) == "Tapzolo.Game.dll");
        Assert.Contains(managed, f => Path.GetFileName(f) == "MonoGame.Framework.dll");
        Assert.All(managed, f => Assert.True(IsPrecompiled(f), $"{Path.GetFileName(f)} beside the game holds only intermediate code"));
    }
#endif

    /// <summary>The game's own output folder in the configuration these tests were built in (…/bin/Release/net10.0/).</summary>
    private static string GameBuildFolder()
    {
        var tests = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var root = tests;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Tapzolo.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        var folder = Path.Combine(root.FullName, "src", "Tapzolo.App", "bin", tests.Parent!.Name, tests.Name);
        Assert.True(File.Exists(Path.Combine(folder, "Tapzolo.dll")), $"no game build at {folder}");
        return folder;
    }

    private static bool HasMetadata(string path)
    {
        using var pe = new PEReader(File.OpenRead(path));
        return pe.HasMetadata;
    }

    /// <summary>A precompiled file carries a native code header beside its metadata.</summary>
    private static bool IsPrecompiled(string path)
    {
        using var pe = new PEReader(File.OpenRead(path));
        return pe.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
    }
}
