using System.Runtime.InteropServices;

namespace Tapzolo.Engine.MonoGame.Hosting;

/// <summary>
/// The C heap shared by the graphics driver, the painter and the other native libraries. It keeps what they free
/// for later use; <see cref="Trim"/> hands the whole free pages of every arena back, as after start-up, when the
/// painter's surfaces and the driver's upload copies are gone.
/// </summary>
internal static class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (_unavailable) return;
        try { _ = malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _unavailable = true; }
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
