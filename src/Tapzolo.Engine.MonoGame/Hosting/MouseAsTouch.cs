using Microsoft.Xna.Framework.Input;
using Tapzolo.Engine.Input;
using Tapzolo.Engine.Rendering;
using Vector2 = System.Numerics.Vector2;

namespace Tapzolo.Engine.MonoGame.Hosting;

/// <summary>
/// Turns the polled mouse into one finger: the left button is the touch, movement is reported as moves (hovering
/// too, so widgets can light up), and wheel notches pass through. Points leave here in canvas pixels.
/// </summary>
internal sealed class MouseAsTouch
{
    private const float NotchUnits = 120f;

    private bool _down;
    private bool _seen;
    private Vector2 _last;
    private int _wheel;

    public void Poll(MouseState state, in Letterbox letterbox, bool windowFocused, IPointerSink? sink)
    {
        var point = letterbox.WindowToCanvas(new Vector2(state.X, state.Y));
        var wheel = state.ScrollWheelValue;
        if (!_seen)
        {
            // the first poll only learns where things are, so the program does not start with a jump or a scroll
            _seen = true;
            _last = point;
            _wheel = wheel;
            return;
        }
        var pressed = state.LeftButton == ButtonState.Pressed;

        if (point != _last) sink?.PointerMove(point);
        // a press that lands while another window has focus is that window's
        if (pressed && !_down && windowFocused)
        {
            _down = true;
            sink?.PointerDown(point);
        }
        else if (!pressed && _down)
        {
            _down = false;
            sink?.PointerUp(point);
        }
        if (wheel != _wheel) sink?.Wheel((wheel - _wheel) / NotchUnits);

        _last = point;
        _wheel = wheel;
    }
}
