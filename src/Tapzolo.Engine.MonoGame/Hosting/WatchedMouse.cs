using System.Runtime.InteropServices;

namespace Tapzolo.Engine.MonoGame.Hosting;

/// <summary>
/// Mouse reports taken from the windowing library's event stream as events arrive, so a click shorter than a
/// frame (a quick tap, a scripted click in a window test, a slow frame) still arrives as a press and a release.
/// </summary>
internal sealed class WatchedMouse : IDisposable
{
    private const string Library = "libSDL2-2.0.so.0";
    private const uint MotionEvent = 0x400, ButtonDownEvent = 0x401, ButtonUpEvent = 0x402, WheelEvent = 0x403;
    private const byte LeftButton = 1;
    private const uint FlippedWheel = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventWatch(IntPtr userData, IntPtr sdlEvent);

    private readonly EventWatch _watch;
    private readonly IntPtr _watchPointer;
    private readonly List<MouseReport> _pending = new();
    private bool _disposed;

    private WatchedMouse()
    {
        _watch = OnEvent;
        _watchPointer = Marshal.GetFunctionPointerForDelegate(_watch);
        AddEventWatch(_watchPointer, IntPtr.Zero);
    }

    /// <summary>Starts watching, or null where the library cannot be reached.</summary>
    public static WatchedMouse? TryStart()
    {
        try { return new WatchedMouse(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException) { return null; }
    }

    /// <summary>Moves the reports gathered since the last call into <paramref name="into"/>.</summary>
    public void Collect(List<MouseReport> into)
    {
        lock (_pending)
        {
            into.AddRange(_pending);
            _pending.Clear();
        }
    }

    private int OnEvent(IntPtr userData, IntPtr e)
    {
        // the layouts of the mouse events: type, timestamp, window, mouse id, then the event's own fields
        var type = (uint)Marshal.ReadInt32(e, 0);
        MouseReport? report = type switch
        {
            MotionEvent => new MouseReport(MouseReportKind.Move, Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24)),
            ButtonDownEvent or ButtonUpEvent when Marshal.ReadByte(e, 16) == LeftButton =>
                new MouseReport(type == ButtonDownEvent ? MouseReportKind.Down : MouseReportKind.Up, Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24)),
            WheelEvent => new MouseReport(MouseReportKind.Wheel, float.NaN, float.NaN,
                Marshal.ReadInt32(e, 20) * ((uint)Marshal.ReadInt32(e, 24) == FlippedWheel ? -1f : 1f)),
            _ => null,
        };
        if (report is { } r)
            lock (_pending) _pending.Add(r);
        return 1;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try { DelEventWatch(_watchPointer, IntPtr.Zero); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        GC.KeepAlive(_watch);
    }

    [DllImport(Library, EntryPoint = "SDL_AddEventWatch", CallingConvention = CallingConvention.Cdecl)]
    private static extern void AddEventWatch(IntPtr filter, IntPtr userData);

    [DllImport(Library, EntryPoint = "SDL_DelEventWatch", CallingConvention = CallingConvention.Cdecl)]
    private static extern void DelEventWatch(IntPtr filter, IntPtr userData);
}
