using System.Runtime.InteropServices;

namespace Tapzolo.Engine.MonoGame.Hosting;

/// <summary>
/// The C heap shared by the graphics driver, the painter and the other native libraries. It keeps what they free
/// for later use; <see cref="Trim"/> hands the whole free pages of every arena back, as after start-up, when the
/// painter's surfaces and the driver's upload copies are gone.
/// </summary>
public static class NativeHeap
{
    // glibc's mallopt parameter for the most arenas the heap may have
    private const int ArenaLimitParameter = -8;

    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Lets the heap make no more than two arenas. Left to itself it gives each thread that allocates an arena of
    /// its own, up to eight per core, and the art painted on the worker threads at start-up leaves part of every
    /// one of them resident for good (some 4 MB in all); allocations at start-up are few enough to share two.
    /// Only arenas made afterwards are limited, so it is called first thing.
    /// </summary>
    public static void ShareArenas()
    {
        if (_unavailable) return;
        try { _ = mallopt(ArenaLimitParameter, 2); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _unavailable = true; }
    }

    public static void Trim()
    {
        if (_unavailable) return;
        try { _ = malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _unavailable = true; }
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);

    [DllImport("libc")]
    private static extern int mallopt(int parameter, int value);
}
