using System.Numerics;
using Tapzolo.Engine.UI;

namespace Tapzolo.Engine.Input;

/// <summary>
/// The pointer service. Drivers (the window, scripted tests) report the pointer here; the reports wait in a
/// queue and are turned into widget and world-object events on the main thread at the start of the next frame,
/// before any component updates. Interface widgets are hit first; world colliders only where no widget is.
/// </summary>
public sealed class PointerInput : IPointerSink
{
    private enum Kind { Down, Move, Up, Wheel }

    private readonly record struct Report(Kind Kind, Vector2 Point, float Notches);

    private readonly object _gate = new();
    private readonly List<Report> _queue = new();
    private readonly List<Report> _batch = new();
    private readonly PointerDispatcher _dispatcher;

    private PointerInput()
    {
        _dispatcher = new PointerDispatcher(Raycast);
        FrameSystems.Register("pointer input", FramePhase.EarlyUpdate, Dispatch, order: -1000, onReset: Reset);
    }

    public static PointerInput Instance { get; } = new();

    /// <summary>Hits world objects where no widget is under the pointer: the colliders seen by the main camera, unless replaced.</summary>
    public IWorldRaycaster WorldRaycaster { get; set; } = new ColliderRaycaster();

    /// <summary>How far, in canvas pixels, a press must move before it becomes a drag.</summary>
    public float DragThreshold
    {
        get => _dispatcher.DragThreshold;
        set => _dispatcher.DragThreshold = value;
    }

    /// <summary>The pointer's last dispatched position in canvas pixels.</summary>
    public Vector2 Position => _dispatcher.Position;

    public bool IsPressed => _dispatcher.IsPressed;

    /// <summary>The object the pointer is over, as enter and exit events last reported it.</summary>
    public GameObject? Hovered => _dispatcher.Hovered;

    public void PointerDown(Vector2 canvasPoint) => Enqueue(new Report(Kind.Down, canvasPoint, 0f));
    public void PointerMove(Vector2 canvasPoint) => Enqueue(new Report(Kind.Move, canvasPoint, 0f));
    public void PointerUp(Vector2 canvasPoint) => Enqueue(new Report(Kind.Up, canvasPoint, 0f));
    public void Wheel(float delta) => Enqueue(new Report(Kind.Wheel, default, delta));

    /// <summary>What is under a canvas point now: the topmost widget, else a world collider.</summary>
    public PointerHit? Raycast(Vector2 canvasPoint) => UiRaycaster.Raycast(canvasPoint) ?? WorldRaycaster.Raycast(canvasPoint);

    /// <summary>What a click at a canvas point would reach: the object that answers it for the topmost hit, or null.</summary>
    public GameObject? ClickTargetAt(Vector2 canvasPoint) => EventRouter.FindHandler<IPointerClickHandler>(Raycast(canvasPoint)?.gameObject);

    /// <summary>True when the object answers a click itself rather than passing it up to a parent.</summary>
    public static bool HandlesClick(GameObject obj) => EventRouter.FindHandler<IPointerClickHandler>(obj) == obj;

    private void Enqueue(Report report)
    {
        if (!float.IsFinite(report.Point.X) || !float.IsFinite(report.Point.Y) || !float.IsFinite(report.Notches)) return;
        lock (_gate)
        {
            // only the latest of several moves in a row matters; it saves a raycast per dropped move
            if (report.Kind == Kind.Move && _queue.Count > 0 && _queue[^1].Kind == Kind.Move) _queue[^1] = report;
            else _queue.Add(report);
        }
    }

    private void Dispatch()
    {
        lock (_gate)
        {
            if (_queue.Count == 0) return;
            _batch.AddRange(_queue);
            _queue.Clear();
        }
        try
        {
            foreach (var r in _batch)
            {
                switch (r.Kind)
                {
                    case Kind.Down: _dispatcher.Down(r.Point); break;
                    case Kind.Move: _dispatcher.Move(r.Point); break;
                    case Kind.Up: _dispatcher.Up(r.Point); break;
                    case Kind.Wheel: _dispatcher.Wheel(r.Notches); break;
                }
            }
        }
        finally { _batch.Clear(); }
    }

    private void Reset()
    {
        lock (_gate) _queue.Clear();
        _dispatcher.Reset();
        WorldRaycaster = new ColliderRaycaster();
    }
}
