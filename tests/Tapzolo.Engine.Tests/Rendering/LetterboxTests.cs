using System.Numerics;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.Tests.Rendering;

/// <summary>The canvas in windows of sizes nobody picked: fitted, centred on whole pixels, and a point on it found again.</summary>
public sealed class LetterboxTests
{
    private static readonly Vector2 Canvas = new(720, 1280);

    [Theory]
    // wide and short: bars left and right; the canvas is 337.5 px wide and starts on pixel 331
    [InlineData(1000, 600, 0.46875f, 331f, 0f)]
    // narrow and tall: bars above and below, 203.5 px each as written, on whole pixels
    [InlineData(333, 999, 0.4625f, 0f, 204f)]
    // a pixel off 9:16 either way
    [InlineData(541, 960, 0.75f, 1f, 0f)]
    [InlineData(540, 961, 0.75f, 0f, 1f)]
    [InlineData(1280, 1440, 1.125f, 235f, 0f)]
    public void An_odd_window_fits_the_canvas_whole_and_centres_it_on_whole_pixels(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = new Letterbox(new Vector2(width, height), Canvas);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(new Vector2(offsetX, offsetY), box.Offset);
        Assert.Equal(box.Offset, new Vector2(MathF.Round(box.Offset.X), MathF.Round(box.Offset.Y)));
        // all of the canvas is in the window, and the bars on the two sides differ by a pixel at most
        var far = box.Offset + box.AreaSize;
        Assert.True(box.Offset.X >= 0 && box.Offset.Y >= 0 && far.X <= width + 1e-3f && far.Y <= height + 1e-3f, $"the canvas runs out of the window: {box.Offset} to {far}");
        Assert.InRange(MathF.Abs(box.Offset.X - (width - far.X)), 0f, 1f);
        Assert.InRange(MathF.Abs(box.Offset.Y - (height - far.Y)), 0f, 1f);
        // one side fits exactly: no bars on all four sides
        Assert.True(MathF.Abs(box.AreaSize.X - width) < 1.01f || MathF.Abs(box.AreaSize.Y - height) < 1.01f);
    }

    [Theory]
    [InlineData(1000, 600)]
    [InlineData(333, 999)]
    [InlineData(541, 960)]
    [InlineData(91, 161)]
    public void A_window_pixel_maps_to_the_canvas_point_under_it_and_a_bar_maps_off_the_canvas(int width, int height)
    {
        var box = new Letterbox(new Vector2(width, height), Canvas);

        // the canvas's corners, centre and a cube-sized spot all come back where they were
        foreach (var point in new[] { Vector2.Zero, Canvas, Canvas / 2f, new Vector2(392, 725), new Vector2(173, 807) })
        {
            var window = box.CanvasToWindow(point);
            Assert.True(window.X >= -1e-3f && window.Y >= -1e-3f && window.X <= width + 1e-3f && window.Y <= height + 1e-3f, $"{point} lies outside the window at {window}");
            var back = box.WindowToCanvas(window);
            Assert.True(Vector2.Distance(point, back) < 1e-2f, $"{point} came back as {back}");
        }
        // a pixel of a bar is nowhere on the canvas, so a press there reaches nothing
        if (box.Offset.X >= 1f) Assert.True(box.WindowToCanvas(new Vector2(box.Offset.X / 2f, height / 2f)).X < 0f);
        if (box.Offset.Y >= 1f) Assert.True(box.WindowToCanvas(new Vector2(width / 2f, height - box.Offset.Y / 2f)).Y > Canvas.Y);
    }
}
