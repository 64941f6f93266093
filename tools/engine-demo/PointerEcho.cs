/*
 * Wraps another pointer sink and hands it each call with unchanged arguments, printing presses,
 * releases and wheel turns just before they go on.
 */
using System.Numerics;
using Tapzolo.Engine.Input;

namespace Tapzolo.EngineDemo;

/// <summary>Passes the window's pointer on and prints presses and releases.</summary>
internal sealed class PointerEcho(IPointerSink inner) : IPointerSink
{
    public void PointerDown(Vector2 canvasPoint) { Console.WriteLine($"pointer down at {canvasPoint}"); inner.PointerDown(canvasPoint); }

    /// <summary>
    /// Forwarded without printing, as frequent moves would bury the other lines.
    /// </summary>
    public void PointerMove(Vector2 canvasPoint) => inner.PointerMove(canvasPoint);

    public void PointerUp(Vector2 canvasPoint) { Console.WriteLine($"pointer up at {canvasPoint}"); inner.PointerUp(canvasPoint); }

    public void Wheel(float delta) { Console.WriteLine($"wheel {delta}"); inner.Wheel(delta); }
}
