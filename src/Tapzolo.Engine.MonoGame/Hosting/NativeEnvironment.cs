using System.Runtime.InteropServices;

namespace Tapzolo.Engine.MonoGame.Hosting;

/// <summary>
/// Sets a variable in the process environment that native libraries read; the runtime's own setter only changes
/// the managed copy on Unix.
/// </summary>
internal static class NativeEnvironment
{
    public static void SetIfUnset(string name, string value)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name))) return;
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        try { _ = setenv(name, value, 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
