/*
 * Checks that a button with DebouncedButton swallows a second tap that comes too soon. The gaps of
 * 0.1 and 0.4 seconds leave one click and 0.6 gives two, which puts the limit between 0.4 and 0.6.
 * The world is static and is reset before and after each case.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Tests.Hud;

public sealed class DebouncedButtonTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public DebouncedButtonTests() => World.Reset();

    public void Dispose() => World.Reset();

    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.4f, 1)]
    [InlineData(0.6f, 2)]
    public void A_second_tap_counts_only_half_a_second_after_the_first(float gap, int expected)
    {
        var canvas = Ui.Canvas("Screen", 0);
        var button = Ui.Button(canvas.transform, "Claim", null, new Vector2(200, 80), Vector2.Zero);
        var debounced = button.gameObject.AddComponent<DebouncedButton>();
        var clicks = 0;
        // Listens to the debounced event, not to the button's own, since that is where the
        // filtered taps come out.
        debounced.onClick.AddListener(() => clicks++);
        _host.Frame();

        _host.Tap(button.gameObject);
        _host.Seconds(gap);
        _host.Tap(button.gameObject);
        Assert.Equal(expected, clicks);
    }
}
