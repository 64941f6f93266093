/*
 * Checks how a SpriteRenderer places its picture on the canvas and what it writes to a draw list.
 * Placement is tested through QuadToCanvas, the matrix that carries the unit square to canvas
 * pixels, and the drawn command by calling Collect with a context made by hand, without a render
 * pass.
 */
using System.Numerics;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.Tests.Rendering;

public sealed class SpriteRendererTests : IDisposable
{
    public SpriteRendererTests() => World.Reset();

    public void Dispose() => World.Reset();

    /// <summary>
    /// The pivot sits at the object's position: 360 + 2 × 100 = 560 and 640 − 1 × 100 = 540. Scaled
    /// by 2 the picture is 200 × 100 px, so it spans x 460 to 660 and, with the pivot on its bottom
    /// edge, y 440 to 540.
    /// </summary>
    public static TheoryData<bool, float, Vector2?, Vector2[]> Cases => new()
    {
        // 100 × 50 px at 100 px a unit is 1 × 0.5 units; pivot at the bottom centre; object at (2, 1) scaled 2.
        // Corners: unit (0,0), (1,0), (0,1), (1,1) = the picture's top-left, top-right, bottom-left, bottom-right.
        { false, 0f, null, [new(460, 440), new(660, 440), new(460, 540), new(660, 540)] },
        // mirrored about the pivot: left and right swap
        { true, 0f, null, [new(660, 440), new(460, 440), new(660, 540), new(460, 540)] },
        // a quarter turn anticlockwise about the pivot at (2, 1): the top of the picture points left
        { false, 90f, null, [new(460, 640), new(460, 440), new(560, 640), new(560, 440)] },
        // drawn 0.5 × 0.5 units instead: 1 × 1 after the object's scale
        { false, 0f, new Vector2(0.5f, 0.5f), [new(510, 440), new(610, 440), new(510, 540), new(610, 540)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Places_the_sprite_at_its_pixel_size_around_its_pivot(bool flipX, float rotation, Vector2? drawSize, Vector2[] corners)
    {
        var camera = Scene.Camera();
        var texture = new Texture("pic", 100, 50, new byte[100 * 50 * 4]);
        var go = new GameObject("sprite");
        go.transform.localPosition = new Vector3(2, 1, 0);
        go.transform.localScale = new Vector3(2, 2, 1);
        go.transform.localRotationZ = rotation;
        var renderer = go.AddComponent<SpriteRenderer>(r =>
        {
            // Pivot Y counts down from the top of the picture, so 1 is the bottom edge.
            r.sprite = new Sprite("pic", texture, pivot: new Vector2(0.5f, 1f), pixelsPerUnit: 100);
            r.flipX = flipX;
            r.drawSize = drawSize;
        });

        var m = renderer.QuadToCanvas(camera.WorldToCanvas);

        // The corner order must match the rows in Cases, since the two arrays are compared index
        // by index.
        Vector2[] unit = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];
        for (var i = 0; i < 4; i++)
        {
            var p = Vector2.Transform(unit[i], m);
            Assert.Equal(corners[i].X, p.X, 2);
            Assert.Equal(corners[i].Y, p.Y, 2);
        }
    }

    /// <summary>
    /// The context's alpha multiplies the sprite's own: 0.8 × 0.5 = 0.4. In the world layer the
    /// command's order is the sorting order 7, not the hierarchy order 3 from the context.
    /// </summary>
    [Fact]
    public void Draws_its_region_with_its_colour_faded_by_the_context_in_its_sorting_order()
    {
        var texture = new Texture("sheet", 4, 4, new byte[64]);
        var go = new GameObject("sprite");
        var renderer = go.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = new Sprite("cell", texture, new RectI(2, 0, 2, 2));
            r.color = new Color(1, 0.5f, 0, 0.8f);
            r.sortingOrder = 7;
        });
        var list = new DrawList();

        renderer.Collect(list, new DrawContext(Matrix3x2.Identity, RenderPass.WorldLayer, 3, 0.5f, ClipRect.None));
        // Without a sprite the second Collect must add nothing, which is why a single command is
        // expected below.
        renderer.sprite = null;
        renderer.Collect(list, new DrawContext(Matrix3x2.Identity, RenderPass.WorldLayer, 4, 1f, ClipRect.None));

        var command = Assert.Single(list.Commands);
        Assert.Equal(DrawKind.Quad, command.Kind);
        Assert.Same(texture, command.Texture);
        Assert.Equal(new RectI(2, 0, 2, 2), command.Source);
        Assert.Equal(new Color(1, 0.5f, 0, 0.4f), command.Color);
        Assert.Equal(7, command.Order);
    }
}
