using System.Runtime.InteropServices;

namespace Tapzolo.Bench.Startup;

/// <summary>
/// Photographs the whole X screen through the X server's shared-memory extension: the server copies the root's
/// pixels straight into a segment both sides map. A photograph costs the server a few milliseconds, where xwd's
/// (the same pixels, seven megabytes through the socket) keeps it busy for the whole 50 ms between photographs and
/// stalls every other client's start by seconds: the windowing library's start-up round trips queue behind it.
/// </summary>
public sealed unsafe class SharedMemoryScreen : IDisposable
{
    private readonly nint _display;
    private readonly nint _root;
    private readonly nint _image;
    private readonly SegmentInfo* _segment;
    private readonly byte* _pixels;
    private readonly int _length;

    public SharedMemoryScreen()
    {
        _display = XOpenDisplay(null);
        if (_display == 0) throw new InvalidOperationException($"cannot open the display '{Environment.GetEnvironmentVariable("DISPLAY")}'");
        if (!XShmQueryExtension(_display))
        {
            XCloseDisplay(_display);
            throw new InvalidOperationException("the X server has no shared-memory extension (MIT-SHM) to photograph the screen with");
        }
        var screen = XDefaultScreen(_display);
        _root = XRootWindow(_display, screen);
        _segment = (SegmentInfo*)NativeMemory.AllocZeroed((nuint)sizeof(SegmentInfo));
        _image = XShmCreateImage(_display, XDefaultVisual(_display, screen), (uint)XDefaultDepth(_display, screen), ZPixmap, 0, _segment,
            (uint)XDisplayWidth(_display, screen), (uint)XDisplayHeight(_display, screen));
        var image = (ImageHead*)_image;
        _length = image->BytesPerLine * image->Height;
        _segment->Id = shmget(IpcPrivate, (nuint)_length, IpcCreate | 0x180);
        if (_segment->Id < 0) throw new InvalidOperationException("no shared memory segment for the screen's photographs");
        _pixels = (byte*)shmat(_segment->Id, 0, 0);
        // marked for removal at once: it goes when both sides have let go, also if this process dies
        _ = shmctl(_segment->Id, IpcRemove, 0);
        _segment->Address = (nint)_pixels;
        image->Data = (nint)_pixels;
        if (!XShmAttach(_display, _segment)) throw new InvalidOperationException("the X server would not attach the photographs' segment");
        _ = XSync(_display, false);
    }

    /// <summary>Photographs the screen now; the pixels stay valid until the next photograph.</summary>
    public ReadOnlySpan<byte> Take()
    {
        if (!XShmGetImage(_display, _root, _image, 0, 0, ulong.MaxValue)) throw new InvalidOperationException("the screen could not be photographed");
        return new ReadOnlySpan<byte>(_pixels, _length);
    }

    /// <summary>Writes the last photograph as a binary portable pixmap (any image viewer or converter reads it).</summary>
    public void SavePortablePixmap(string path)
    {
        var image = (ImageHead*)_image;
        using var file = File.Create(path);
        file.Write(System.Text.Encoding.ASCII.GetBytes($"P6\n{image->Width} {image->Height}\n255\n"));
        var row = new byte[image->Width * 3];
        for (var y = 0; y < image->Height; y++)
        {
            var line = _pixels + y * image->BytesPerLine;
            // 32-bit pixels in the server's order on a little-endian machine: blue, green, red, unused
            for (var x = 0; x < image->Width; x++)
            {
                row[x * 3] = line[x * 4 + 2];
                row[x * 3 + 1] = line[x * 4 + 1];
                row[x * 3 + 2] = line[x * 4];
            }
            file.Write(row);
        }
    }

    public void Dispose()
    {
        _ = XShmDetach(_display, _segment);
        _ = XSync(_display, false);
        _ = shmdt((nint)_pixels);
        NativeMemory.Free(_segment);
        XCloseDisplay(_display);
    }

    private const int ZPixmap = 2;
    private const int IpcPrivate = 0;
    private const int IpcCreate = 0x200;
    private const int IpcRemove = 0;

    [StructLayout(LayoutKind.Sequential)]
    private struct SegmentInfo
    {
        public nuint Segment;
        public int Id;
        public nint Address;
        public int ReadOnly;
    }

    /// <summary>The leading fields of Xlib's XImage, up to the row length.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ImageHead
    {
        public int Width, Height, XOffset, Format;
        public nint Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine;
    }

    [DllImport("libX11.so.6")] private static extern nint XOpenDisplay(string? name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
    [DllImport("libX11.so.6")] private static extern int XDefaultScreen(nint display);
    [DllImport("libX11.so.6")] private static extern nint XRootWindow(nint display, int screen);
    [DllImport("libX11.so.6")] private static extern nint XDefaultVisual(nint display, int screen);
    [DllImport("libX11.so.6")] private static extern int XDefaultDepth(nint display, int screen);
    [DllImport("libX11.so.6")] private static extern int XDisplayWidth(nint display, int screen);
    [DllImport("libX11.so.6")] private static extern int XDisplayHeight(nint display, int screen);
    [DllImport("libX11.so.6")] private static extern int XSync(nint display, bool discard);
    [DllImport("libXext.so.6")] private static extern bool XShmQueryExtension(nint display);
    [DllImport("libXext.so.6")] private static extern nint XShmCreateImage(nint display, nint visual, uint depth, int format, nint data, SegmentInfo* segment, uint width, uint height);
    [DllImport("libXext.so.6")] private static extern bool XShmAttach(nint display, SegmentInfo* segment);
    [DllImport("libXext.so.6")] private static extern bool XShmDetach(nint display, SegmentInfo* segment);
    [DllImport("libXext.so.6")] private static extern bool XShmGetImage(nint display, nint drawable, nint image, int x, int y, ulong planes);
    [DllImport("libc")] private static extern int shmget(int key, nuint size, int flags);
    [DllImport("libc")] private static extern nint shmat(int id, nint address, int flags);
    [DllImport("libc")] private static extern int shmdt(nint address);
    [DllImport("libc")] private static extern int shmctl(int id, int command, nint buffer);
}
