using System.Numerics;

namespace Tapzolo.Engine.Rendering;

/// <summary>
/// One frame's drawing, collected from the scene in canvas pixels (720 × 1280, origin top-left, y down)
/// and handed to the backend. Commands draw in (Layer, Order, insertion) order.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new(1024);
    private int _sequence;
    private bool _sorted = true;

    public IReadOnlyList<DrawCommand> Commands
    {
        get
        {
            if (!_sorted) { _commands.Sort(DrawCommand.Compare); _sorted = true; }
            return _commands;
        }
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
