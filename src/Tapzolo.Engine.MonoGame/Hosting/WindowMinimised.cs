using System.Runtime.InteropServices;

namespace Tapzolo.Engine.MonoGame.Hosting;

/// <summary>
/// Whether the window is minimised, asked of the windowing library the framework runs on; the framework itself
/// only reports focus. Where the question cannot be asked the answer is always "no".
/// </summary>
internal static class WindowMinimised
{
    private const uint MinimisedFlag = 0x40;
    private static bool s_unavailable;

    public static bool Query(IntPtr window)
    {
        if (s_unavailable || window == IntPtr.Zero) return false;
        try
        {
            return (GetWindowFlags(window) & MinimisedFlag) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            s_unavailable = true;
            return false;
        }
    }

    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GetWindowFlags")]
    private static extern uint GetWindowFlags(IntPtr window);
}
