/*
 * Checks the two mappings a canvas point depends on: between world units and canvas pixels through
 * a Camera, and between canvas and window pixels through a Letterbox. It also covers how
 * Camera.main is chosen, which depends on the cameras alive in the shared world, so the world is
 * reset around each test case.
 */
using System.Numerics;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    public CameraTests() => World.Reset();

    public void Dispose() => World.Reset();

    /// <summary>
    /// World Y points up and canvas Y down. With the camera at (1, 2), the point (1.5, 1) lies 0.5
    /// right and 1 below: 360 + 50 = 410 and 640 + 100 = 740.
    /// </summary>
    [Theory]
    // half-height 6.4 units over 1280 pixels: 100 pixels a unit, the camera's position at the canvas centre
    [InlineData(0f, 0f, 6.4f, 0f, 0f, 360f, 640f)]
    [InlineData(0f, 0f, 6.4f, 2.15f, -2.15f, 575f, 855f)]
    [InlineData(1f, 2f, 6.4f, 1.5f, 1f, 410f, 740f)]
    [InlineData(0f, 0f, 3.2f, -1f, 1f, 160f, 440f)]
    public void Maps_world_units_to_canvas_pixels_and_back(float camX, float camY, float halfHeight, float worldX, float worldY, float canvasX, float canvasY)
    {
        var camera = Scene.Camera(new Vector2(camX, camY), halfHeight);

        var canvas = camera.WorldToCanvasPoint(new Vector3(worldX, worldY, 0));
        Assert.Equal(canvasX, canvas.X, 3);
        Assert.Equal(canvasY, canvas.Y, 3);

        var back = camera.CanvasToWorld(new Vector2(canvasX, canvasY));
        Assert.Equal(worldX, back.X, 4);
        Assert.Equal(worldY, back.Y, 4);
    }

    /// <summary>
    /// Deactivating the first camera passes the role to the second, and destroying that leaves
    /// null.
    /// </summary>
    [Fact]
    public void The_main_camera_is_the_first_enabled_one_still_enabled()
    {
        Assert.Null(Camera.main);
        var first = Scene.Camera();
        var second = Scene.Camera();
        Assert.Same(first, Camera.main);
        first.gameObject.SetActive(false);
        Assert.Same(second, Camera.main);
        GameObject.DestroyImmediate(second.gameObject);
        Assert.Null(Camera.main);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Rejects_a_half_height_that_is_not_a_positive_size(float halfHeight)
    {
        var camera = Scene.Camera();
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.orthographicSize = halfHeight);
        // A refused value must leave the earlier size in place.
        Assert.Equal(6.4f, camera.orthographicSize);
    }

    /// <summary>
    /// The scale is the smaller of the two ratios: 1080/720 = 1.5 and 1280/1280 = 1 give 1, and the
    /// spare 360 px split into 180 a side.
    /// </summary>
    [Theory]
    // a wide window gets bars left and right, a tall one above and below
    [InlineData(1080f, 1280f, 1f, 180f, 0f)]
    [InlineData(540f, 1920f, 0.75f, 0f, 480f)]
    [InlineData(360f, 640f, 0.5f, 0f, 0f)]
    public void Letterbox_fits_the_canvas_in_the_window_and_maps_points_both_ways(float width, float height, float scale, float offsetX, float offsetY)
    {
        var box = new Letterbox(new Vector2(width, height), new Vector2(720, 1280));

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(new Vector2(offsetX, offsetY), box.Offset);
        var window = box.CanvasToWindow(new Vector2(720, 1280));
        Assert.Equal(new Vector2(offsetX + 720 * scale, offsetY + 1280 * scale), window);
        Assert.Equal(new Vector2(720, 1280), box.WindowToCanvas(window));
    }
}
