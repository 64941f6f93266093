namespace Tapzolo.Engine.Input;

/// <summary>
/// The keyboard service. Drivers (the window, scripted tests) report key presses here from any thread; the presses
/// wait in a queue and become this frame's <see cref="Presses"/> at the start of the next frame, after the pointer's
/// reports and before any component updates, so a component reads each press exactly once, in its update.
/// </summary>
public sealed class KeyboardInput
{
    private readonly object _gate = new();
    private readonly List<KeyPress> _queue = new();
    private KeyPress[] _thisFrame = [];

    private KeyboardInput() =>
        FrameSystems.Register("keyboard input", FramePhase.EarlyUpdate, TakeQueued, order: -999, onReset: Reset);

    public static KeyboardInput Instance { get; } = new();

    /// <summary>The presses that arrived before this frame began, in the order they came.</summary>
    public IReadOnlyList<KeyPress> Presses => _thisFrame;

    public void Press(Key key, bool shift = false)
    {
        if (!Enum.IsDefined(key)) return;
        lock (_gate) _queue.Add(new KeyPress(key, shift));
    }

    private void TakeQueued()
    {
        lock (_gate)
        {
            if (_queue.Count == 0 && _thisFrame.Length == 0) return;
            _thisFrame = _queue.ToArray();
            _queue.Clear();
        }
    }

    private void Reset()
    {
        lock (_gate) _queue.Clear();
        _thisFrame = [];
    }
}
