namespace Tapzolo.Engine.Application;

/// <summary>The player's data folder when the settings name none: "$XDG_DATA_HOME/Tapzolo", else "~/.local/share/Tapzolo".</summary>
internal static class DefaultDataFolder
{
    public const string AppFolderName = "Tapzolo";

    public static string Resolve(Func<string, string?> environment)
    {
        // A relative XDG_DATA_HOME is invalid by the XDG convention and is ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
