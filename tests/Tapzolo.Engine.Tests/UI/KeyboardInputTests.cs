/*
 * Checks how key presses are queued and handed to components: a press waits for the next frame, is
 * visible during that frame only, and keeps its order. The Reader component adds one entry to
 * Frames per update, so an index into Frames is a frame number. Keyboard and world are reached
 * through static members, so the constructor and Dispose both reset the world to keep tests apart.
 */
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Input;

namespace Tapzolo.Engine.Tests.UI;

public sealed class KeyboardInputTests : IDisposable
{
    private sealed class Reader : Component
    {
        public readonly List<List<KeyPress>> Frames = new();
        /// <summary>
        /// Copies the presses, so an entry stays as its frame saw it even after the live list
        /// changes.
        /// </summary>
        protected override void OnUpdate() => Frames.Add(KeyboardInput.Instance.Presses.ToList());
    }

    private readonly HeadlessHost _host;
    private readonly Reader _reader;

    public KeyboardInputTests()
    {
        World.Reset();
        _host = new HeadlessHost();
        _reader = new GameObject("reader").AddComponent<Reader>();
        // Runs one frame and drops its entry, so Frames[0] is the first frame after a test's own
        // presses.
        _host.Frame();
        _reader.Frames.Clear();
    }

    public void Dispose() => World.Reset();

    [Fact]
    public void Presses_from_any_thread_are_read_in_the_next_frame_once_and_in_order()
    {
        var worker = new Thread(() =>
        {
            KeyboardInput.Instance.Press(Key.Tab, shift: true);
            KeyboardInput.Instance.Press(Key.Enter);
        });
        worker.Start();
        // Waiting for the worker fixes the order: its two presses are queued before Left.
        worker.Join();
        KeyboardInput.Instance.Press(Key.Left);
        Assert.Empty(KeyboardInput.Instance.Presses);

        _host.Frames(2);

        Assert.Equal([new KeyPress(Key.Tab, true), new KeyPress(Key.Enter), new KeyPress(Key.Left)], _reader.Frames[0]);
        Assert.Empty(_reader.Frames[1]);
    }

    [Fact]
    public void A_world_reset_drops_presses_not_yet_read_and_unknown_keys_are_refused()
    {
        KeyboardInput.Instance.Press((Key)99);
        _host.Frame();
        // One frame ran and it held no press: the outer list has one entry, the inner list none.
        Assert.Equal([[]], _reader.Frames);

        KeyboardInput.Instance.Press(Key.Escape);
        World.Reset();
        var reader = new GameObject("reader").AddComponent<Reader>();
        _host.Frame();
        Assert.Equal([[]], reader.Frames);

        _host.Press(Key.Space);
        // Reads the last entry, because the host's Press runs frames itself and adds entries to
        // the list.
        Assert.Equal([new KeyPress(Key.Space)], reader.Frames[^1]);
    }
}
