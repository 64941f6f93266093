namespace Tapzolo.EndToEnd.Tests;

/// <summary>Where ./publish-native.sh puts the natively compiled game, with the server and the ad network beside it.</summary>
public static class NativeGame
{
    public static string Folder { get; } = Find();

    public static string Program => Path.Combine(Folder, "Tapzolo");

    private static string Find()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tapzolo.slnx"))) dir = dir.Parent;
        var root = dir?.FullName ?? AppContext.BaseDirectory;
        return Path.Combine(root, "src", "Tapzolo.App", "bin", "Release", "net10.0", "linux-x64", "publish");
    }
}
