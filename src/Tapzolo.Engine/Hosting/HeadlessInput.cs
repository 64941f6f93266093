using System.Numerics;
using Tapzolo.Engine.Input;
using Tapzolo.Engine.UI;

namespace Tapzolo.Engine.Hosting;

/// <summary>
/// Scripted pointer and key input for the headless driver: taps on objects found by path or name, taps and drags at
/// canvas points (pixels, top-left origin, y down). Each step is delivered the way the window delivers it and
/// followed by a frame, so handlers run exactly as they would for a player.
/// </summary>
public static class HeadlessInput
{
    /// <summary>
    /// Taps the centre of an object: a full path from a root ("UIMgr/Canvas/btn_ok") or, failing that, the name
    /// of an active object. Fails when the object is missing, inactive, or something else is on top of it.
    /// </summary>
    public static void Tap(this HeadlessHost host, string pathOrName)
    {
        var obj = World.Current.FindByPath(pathOrName) ?? World.Current.Find(pathOrName);
        if (obj == null) throw new InvalidOperationException($"cannot tap '{pathOrName}': no such object");
        host.Tap(obj);
    }

    public static void Tap(this HeadlessHost host, GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        host.TapAt(TapPoint(obj));
    }

    /// <summary>Where a tap on the object lands, after checking that a tap there reaches it.</summary>
    public static Vector2 TapPoint(GameObject obj)
    {
        var label = obj.transform.Path;
        if (obj.IsDestroyed) throw new InvalidOperationException($"cannot tap '{label}': it was destroyed");
        if (!obj.activeInHierarchy) throw new InvalidOperationException($"cannot tap '{label}': it is not active");
        var input = PointerInput.Instance;
        Vector2 point;
        if (obj.rectTransform is { } rect) point = CanvasSpace.CentreOf(rect);
        else if (obj.GetComponent<Collider2D>() is { } collider)
        {
            try { point = input.WorldRaycaster.WorldToCanvas(collider.worldCentre); }
            catch (InvalidOperationException e) { throw new InvalidOperationException($"cannot tap '{label}': {e.Message}", e); }
        }
        else throw new InvalidOperationException($"cannot tap '{label}': it has neither a rect transform nor a collider");

        var hit = input.Raycast(point);
        if (hit == null)
            throw new InvalidOperationException($"cannot tap '{label}': nothing at its centre {point} catches the pointer");
        if (!IsSelfOrDescendant(hit.Value.gameObject, obj))
            throw new InvalidOperationException($"cannot tap '{label}': '{hit.Value.gameObject.transform.Path}' is on top of it at {point}");
        return point;
    }

    /// <summary>Presses at a canvas point, runs a frame, releases there, runs a frame.</summary>
    public static void TapAt(this HeadlessHost host, Vector2 canvasPoint)
    {
        var input = PointerInput.Instance;
        input.PointerDown(canvasPoint);
        host.Frame();
        input.PointerUp(canvasPoint);
        host.Frame();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in equal steps over <paramref name="frames"/> frames, releases there.</summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int frames = 10)
    {
        if (frames < 1) throw new ArgumentOutOfRangeException(nameof(frames), "a drag takes at least one frame");
        var input = PointerInput.Instance;
        input.PointerDown(from);
        host.Frame();
        for (var i = 1; i <= frames; i++)
        {
            input.PointerMove(Vector2.Lerp(from, to, (float)i / frames));
            host.Frame();
        }
        input.PointerUp(to);
        host.Frame();
    }

    /// <summary>Moves the pointer to a canvas point and turns the wheel there, then runs a frame.</summary>
    public static void Scroll(this HeadlessHost host, Vector2 canvasPoint, float notches)
    {
        var input = PointerInput.Instance;
        input.PointerMove(canvasPoint);
        input.Wheel(notches);
        host.Frame();
    }

    /// <summary>Presses a key as the window reports one, then runs a frame, in which components read it.</summary>
    public static void Press(this HeadlessHost host, Key key, bool shift = false)
    {
        KeyboardInput.Instance.Press(key, shift);
        host.Frame();
    }

    private static bool IsSelfOrDescendant(GameObject candidate, GameObject ancestor)
    {
        for (var t = candidate.transform; t != null; t = t.parent)
            if (t.gameObject == ancestor) return true;
        return false;
    }
}
