using Tapzolo.Engine.Input;
using Tapzolo.Engine.Rendering;
using Vector2 = System.Numerics.Vector2;

namespace Tapzolo.Engine.MonoGame.Hosting;

/// <summary>
/// Turns mouse reports into one finger: the left button is the touch, movement is reported as moves (hovering
/// too, so widgets can light up), and wheel notches pass through. Points leave here in canvas pixels.
/// </summary>
internal sealed class MouseAsTouch
{
    private bool _down;
    private Vector2? _last;

    public void Deliver(IReadOnlyList<MouseReport> reports, in Letterbox letterbox, IPointerSink? sink)
    {
        foreach (var r in reports)
        {
            if (r.Kind == MouseReportKind.Wheel)
            {
                if (r.Notches != 0f) sink?.Wheel(r.Notches);
                continue;
            }
            var point = letterbox.WindowToCanvas(new Vector2(r.X, r.Y));
            switch (r.Kind)
            {
                case MouseReportKind.Move:
                    if (point != _last) sink?.PointerMove(point);
                    break;
                // a press counts only where it lands on this window
                case MouseReportKind.Down when !_down && Inside(r, letterbox):
                    if (_last is { } last && last != point) sink?.PointerMove(point);
                    _down = true;
                    sink?.PointerDown(point);
                    break;
                case MouseReportKind.Up when _down:
                    if (point != _last) sink?.PointerMove(point);
                    _down = false;
                    sink?.PointerUp(point);
                    break;
            }
            _last = point;
        }
    }

    private static bool Inside(in MouseReport r, in Letterbox letterbox) =>
        r.X >= 0 && r.Y >= 0 && r.X < letterbox.WindowSize.X && r.Y < letterbox.WindowSize.Y;
}
