/*
 * Checks what a RenderPass collects from a world: the drawing order, and the layer, alpha, clip
 * and transform handed to each drawable. Each test builds a small tree with the Scene helpers,
 * calls Collect once on World.Current, then reads either the texture names in the draw list or the
 * context that a Probe stored in Last. The world is shared static state and is reset around each
 * test case.
 */
using System.Numerics;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;

namespace Tapzolo.Engine.Tests.Rendering;

public sealed class RenderPassTests : IDisposable
{
    private readonly RenderPass _pass = new(new CountingBackend());

    public RenderPassTests() => World.Reset();

    public void Dispose() => World.Reset();

    /// <summary>
    /// Canvases go by sorting order: low (−5), high (10), then overriding (20), which leaves its
    /// parent's place because it overrides sorting. The canvas with 99 doesn't override, so its
    /// widget M1 stays in the order of high, right after H1.
    /// </summary>
    [Fact]
    public void World_draws_by_sorting_order_under_canvases_by_their_sorting_order_and_widgets_by_hierarchy()
    {
        Scene.Camera();
        var a = Scene.Sprite("A", sortingOrder: 5);
        Scene.Sprite("C", sortingOrder: 0, parent: a.transform);
        Scene.Sprite("B", sortingOrder: 0);

        var high = Scene.Canvas("high", 10);
        Scene.Widget("H1", high.transform);
        var inheriting = Scene.Canvas("inheriting", 99, parent: high.transform);
        Scene.Widget("M1", inheriting.transform);

        var low = Scene.Canvas("low", -5);
        var l1 = Scene.Widget("L1", low.transform);
        var overriding = Scene.Canvas("overriding", 20, parent: l1.transform, overrideSorting: true);
        Scene.Widget("N1", overriding.transform);
        Scene.Widget("L2", low.transform);

        _pass.Collect(World.Current);

        // C ties with B on sorting order and comes first in the hierarchy; a negative canvas still covers the world
        Assert.Equal(new[] { "C", "B", "A", "L1", "L2", "H1", "M1", "N1" }, Scene.Drawn(_pass.List));
        Assert.Equal(new RenderStats(8, 8, 0, 0, 0), _pass.LastStats);
    }

    /// <summary>
    /// Under a canvas the place in the hierarchy decides, so −100 doesn't push the sprite below its
    /// sibling. The scene has no camera, so such a sprite doesn't need one to be drawn.
    /// </summary>
    [Fact]
    public void A_sprite_under_a_canvas_stacks_with_the_widgets_around_it_whatever_its_sorting_order()
    {
        var canvas = Scene.Canvas("canvas", 0);
        Scene.Widget("below", canvas.transform);
        var holder = GameObject.CreateUi("holder", canvas.transform);
        Scene.Sprite("sprite", sortingOrder: -100, parent: holder.transform);
        Scene.Widget("above", canvas.transform);

        _pass.Collect(World.Current);

        Assert.Equal(new[] { "below", "sprite", "above" }, Scene.Drawn(_pass.List));
    }

    /// <summary>
    /// Three things must stay out for three reasons: the world sprite has no camera, one widget's
    /// canvas component is disabled, and another widget's object is inactive.
    /// </summary>
    [Fact]
    public void Without_a_camera_only_the_interface_draws_and_a_switched_off_canvas_hides_its_interface()
    {
        Scene.Sprite("world", 0);
        var shown = Scene.Canvas("shown", 0);
        Scene.Widget("visible", shown.transform);
        var hidden = Scene.Canvas("hidden", 1);
        Scene.Widget("invisible", hidden.transform);
        hidden.GetComponent<Canvas>()!.enabled = false;
        var inactive = Scene.Widget("inactive", shown.transform);
        inactive.gameObject.SetActive(false);

        _pass.Collect(World.Current);

        Assert.Equal(new[] { "visible" }, Scene.Drawn(_pass.List));
    }

    /// <summary>
    /// Alphas multiply from the root down: 0.5 × 0.5 = 0.25. A product of 0, whichever group causes
    /// it, is given as null.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(0.8f, 0f, null)]
    [InlineData(0f, 1f, null)]
    public void Canvas_groups_multiply_down_the_tree_and_a_transparent_group_skips_its_subtree(float outer, float inner, float? expected)
    {
        var canvas = Scene.Canvas("canvas", 0);
        var outerGroup = Scene.Widget("outer", canvas.transform);
        outerGroup.gameObject.AddComponent<CanvasGroup>(g => g.alpha = outer);
        var innerGroup = Scene.Widget("inner", outerGroup.transform);
        innerGroup.gameObject.AddComponent<CanvasGroup>(g => g.alpha = inner);
        var leaf = Scene.Widget("leaf", innerGroup.transform);
        // a canvas of its own inside the group fades with it too
        var nested = Scene.Canvas("nested", 50, parent: leaf.transform, overrideSorting: true);
        var nestedLeaf = Scene.Widget("nestedLeaf", nested.transform);

        _pass.Collect(World.Current);

        if (expected is { } alpha)
        {
            Assert.Equal(alpha, leaf.Last!.Value.Alpha, 5);
            Assert.Equal(alpha, nestedLeaf.Last!.Value.Alpha, 5);
        }
        else
        {
            // A null Last shows that Collect was never called on the widget, so the subtree was
            // skipped rather than drawn with an alpha of 0.
            Assert.Null(leaf.Last);
            Assert.Null(nestedLeaf.Last);
            Assert.DoesNotContain("leaf", Scene.Drawn(_pass.List));
        }
    }

    /// <summary>
    /// The overlap runs from the larger start to the smaller end: x from 410 to 460, y from 590 to
    /// 690, so the leaf's clip is 50 × 100 at (410, 590).
    /// </summary>
    [Fact]
    public void Rect_masks_clip_their_subtree_to_the_intersection_of_their_rectangles()
    {
        var canvas = Scene.Canvas("canvas", 0);
        // 200 × 100 at the centre: canvas pixels x 260..460, y 590..690
        var outer = Scene.Widget("outer", canvas.transform, new Vector2(200, 100));
        outer.gameObject.AddComponent<RectMask>();
        // 100 × 400 centred 100 px right of it: x 410..510, y 440..840
        var inner = Scene.Widget("inner", outer.transform, new Vector2(100, 400), at: new Vector2(100, 0));
        inner.gameObject.AddComponent<RectMask>();
        var leaf = Scene.Widget("leaf", inner.transform);
        var outside = Scene.Widget("outside", canvas.transform);

        _pass.Collect(World.Current);

        // A mask already clips the widget on its own object, not just the children.
        Assert.Equal(new ClipRect(260, 590, 200, 100, true), outer.Last!.Value.Clip);
        var clip = leaf.Last!.Value.Clip;
        Assert.True(clip.Enabled);
        Assert.Equal(new[] { 410f, 590f, 50f, 100f }, new[] { clip.X, clip.Y, clip.Width, clip.Height });
        // A sibling outside the masks must get no clip, so a mask's clip ends with its subtree.
        Assert.False(outside.Last!.Value.Clip.Enabled);
        Assert.All(_pass.List.Commands.Where(c => c.Texture!.Name == "leaf"), c => Assert.Equal(clip, c.Clip));
    }

    /// <summary>
    /// The interface has its origin at the centre with Y up, the canvas at the top left with Y
    /// down. So (100, 200) becomes 360 + 100 = 460 and 640 − 200 = 440.
    /// </summary>
    [Fact]
    public void Interface_space_maps_its_centred_y_up_pixels_to_the_top_left_of_the_canvas()
    {
        var canvas = Scene.Canvas("canvas", 0);
        var widget = Scene.Widget("w", canvas.transform);

        _pass.Collect(World.Current);

        var toCanvas = widget.Last!.Value.ToCanvas;
        Assert.Equal(new Vector2(360, 640), Vector2.Transform(Vector2.Zero, toCanvas));
        Assert.Equal(new Vector2(460, 440), Vector2.Transform(new Vector2(100, 200), toCanvas));
        // Interface layers have to lie above the world layer, as that is what puts widgets over
        // sprites.
        Assert.True(widget.Last.Value.Layer > RenderPass.WorldLayer);
    }
}
