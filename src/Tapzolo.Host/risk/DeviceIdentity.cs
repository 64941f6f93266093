using System.Security.Cryptography;

namespace Tapzolo.Host;

/// <summary>
/// This machine's device query id: random, made once and kept in the data folder, so the same install logs
/// in as the same tourist. A damaged file is replaced by a new id.
/// </summary>
public static class DeviceIdentity
{
    public const string FileName = "device-id";

    public static string LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var kept = File.ReadAllText(path).Trim();
            if (IsValid(kept)) return kept;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { }
        var made = "desk-" + Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
        Directory.CreateDirectory(dataFolder);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, made);
        File.Move(temporary, path, overwrite: true);
        return made;
    }

    /// <summary>What the server takes as a device id: 1 to 128 of letters, digits and "_.:-".</summary>
    public static bool IsValid(string id) =>
        id.Length is > 0 and <= 128 && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '.' or ':' or '-');
}
