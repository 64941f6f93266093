using System.Security.Cryptography;

namespace Tapzolo.App;

/// <summary>
/// The key the embedded ad network signs its view reports with and the embedded server checks them with: a
/// random key made once in the server's data folder, readable by this user only. Both children are handed the
/// file's path, never the key, so it appears on no command line and in no log, and the game never reads it.
/// </summary>
public static class ReportKeyFile
{
    public const string FileName = "ad-report.key";

    /// <summary>The key file in the folder, made (mode 0600) when it is missing.</summary>
    public static string Ensure(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path) && new FileInfo(path).Length > 0) return path;
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new FileStream(path + ".new", options))
        using (var writer = new StreamWriter(file))
            writer.Write(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32)));
        // whole or not at all: a game killed while writing leaves no half key behind
        File.Move(path + ".new", path, overwrite: true);
        return path;
    }
}
