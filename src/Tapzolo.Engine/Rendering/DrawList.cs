using System.Numerics;

namespace Tapzolo.Engine.Rendering;

/// <summary>
/// One frame's drawing, collected from the scene in canvas pixels (720 × 1280, origin top-left, y down)
/// and handed to the backend. Commands draw in (Layer, Order, insertion) order.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new(1024);
    private long[] _keys = new long[1024];
    private DrawCommand[] _scratch = new DrawCommand[1024];
    private int _sequence;
    private bool _sorted = true;

    public IReadOnlyList<DrawCommand> Commands
    {
        get
        {
            if (!_sorted) { Sort(); _sorted = true; }
            return _commands;
        }
    }

    /// <summary>
    /// Sorts by one packed integer key per command (layer, order, insertion) with the primitive sort, which is
    /// several times faster than comparing and moving the large command records; falls back to the comparison
    /// sort when a value does not fit its field.
    /// </summary>
    private void Sort()
    {
        var n = _commands.Count;
        if (_keys.Length < n) { _keys = new long[n * 2]; _scratch = new DrawCommand[n * 2]; }
        // layers of one frame are few but far apart (canvases sit high above the world): rank them
        Span<int> layers = stackalloc int[16];
        var layerCount = 0;
        for (var i = 0; i < n && layerCount <= 16; i++)
        {
            var l = _commands[i].Layer;
            if (layers[..layerCount].IndexOf(l) >= 0) continue;
            if (layerCount == 16) { layerCount = 17; break; }
            layers[layerCount++] = l;
        }
        if (layerCount > 16 || n > (1 << 20))
        {
            _commands.Sort(DrawCommand.Compare);
            return;
        }
        layers[..layerCount].Sort();
        for (var i = 0; i < n; i++)
        {
            var c = _commands[i];
            var rank = layers[..layerCount].IndexOf(c.Layer);
            if (c.Order is < -(1 << 24) or >= (1 << 24)) { _commands.Sort(DrawCommand.Compare); return; }
            _keys[i] = ((long)rank << 57) | (((long)c.Order + (1L << 24)) << 21) | (long)i;
            _scratch[i] = c;
        }
        Array.Sort(_keys, 0, n);
        for (var i = 0; i < n; i++) _commands[i] = _scratch[(int)(_keys[i] & 0x1F_FFFF)];
    }

    public int Count => _commands.Count;

    public void Clear()
    {
        _commands.Clear();
        _sequence = 0;
        _sorted = true;
    }

    /// <summary>A textured quad: the unit square (0..1, y down) mapped to canvas pixels by <paramref name="transform"/>.</summary>
    public void AddQuad(Texture texture, RectI source, in Matrix3x2 transform, Color color, int layer, int order, in ClipRect clip = default)
    {
        if (color.a <= 0f) return;
        Add(new DrawCommand(DrawKind.Quad, texture, source, transform, color, layer, order, _sequence++, clip, null));
    }

    /// <summary>A solid quad without a texture (panels' dimming, progress fills drawn as shapes).</summary>
    public void AddSolid(in Matrix3x2 transform, Color color, int layer, int order, in ClipRect clip = default)
    {
        if (color.a <= 0f) return;
        Add(new DrawCommand(DrawKind.Solid, null, default, transform, color, layer, order, _sequence++, clip, null));
    }

    /// <summary>A run of text on one line: local origin at the run's top-left, in pixels at the given font size.</summary>
    public void AddText(TextRun run, in Matrix3x2 transform, int layer, int order, in ClipRect clip = default)
    {
        if (run.Color.a <= 0f || run.Text.Length == 0) return;
        Add(new DrawCommand(DrawKind.Text, null, default, transform, run.Color, layer, order, _sequence++, clip, run));
    }

    private void Add(in DrawCommand command)
    {
        if (_commands.Count > 0 && DrawCommand.Compare(_commands[^1], command) > 0) _sorted = false;
        _commands.Add(command);
    }
}

public enum DrawKind { Quad, Solid, Text }

/// <summary>A scissor rectangle in canvas pixels; the default clips nothing.</summary>
public readonly record struct ClipRect(float X, float Y, float Width, float Height, bool Enabled)
{
    public static ClipRect None => default;

    public ClipRect Intersect(in ClipRect other)
    {
        if (!Enabled) return other;
        if (!other.Enabled) return this;
        var x0 = MathF.Max(X, other.X);
        var y0 = MathF.Max(Y, other.Y);
        var x1 = MathF.Min(X + Width, other.X + other.Width);
        var y1 = MathF.Min(Y + Height, other.Y + other.Height);
        return new ClipRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0), true);
    }
}

public readonly record struct DrawCommand(
    DrawKind Kind,
    Texture? Texture,
    RectI Source,
    Matrix3x2 Transform,
    Color Color,
    int Layer,
    int Order,
    int Sequence,
    ClipRect Clip,
    TextRun? Text)
{
    public static int Compare(DrawCommand x, DrawCommand y)
    {
        var c = x.Layer.CompareTo(y.Layer);
        if (c != 0) return c;
        c = x.Order.CompareTo(y.Order);
        return c != 0 ? c : x.Sequence.CompareTo(y.Sequence);
    }
}

/// <summary>A laid-out piece of text of one size, style and colour.</summary>
public sealed record TextRun(string Text, float Size, bool Bold, Color Color, Color? Outline = null, float OutlineWidth = 0f);
