using Microsoft.Xna.Framework.Input;

namespace Tapzolo.Engine.MonoGame.Hosting;

/// <summary>
/// Mouse reports worked out from the framework's once-a-frame mouse state: the fallback when the windowing
/// library's own events cannot be watched. A press and release between two frames is not seen.
/// </summary>
internal sealed class PolledMouse
{
    private const float NotchUnits = 120f;
    private bool _seen;
    private bool _pressed;
    private int _x, _y, _wheel;

    public void Collect(MouseState state, List<MouseReport> into)
    {
        var pressed = state.LeftButton == ButtonState.Pressed;
        if (!_seen)
        {
            // the first frame only learns where things are, so the program does not start with a jump or a scroll
            _seen = true;
            (_x, _y, _wheel, _pressed) = (state.X, state.Y, state.ScrollWheelValue, pressed);
            return;
        }
        if (state.X != _x || state.Y != _y) into.Add(new MouseReport(MouseReportKind.Move, state.X, state.Y));
        if (pressed != _pressed) into.Add(new MouseReport(pressed ? MouseReportKind.Down : MouseReportKind.Up, state.X, state.Y));
        if (state.ScrollWheelValue != _wheel) into.Add(new MouseReport(MouseReportKind.Wheel, state.X, state.Y, (state.ScrollWheelValue - _wheel) / NotchUnits));
        (_x, _y, _wheel, _pressed) = (state.X, state.Y, state.ScrollWheelValue, pressed);
    }
}
