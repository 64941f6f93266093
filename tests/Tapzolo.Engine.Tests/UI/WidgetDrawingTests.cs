/*
 * Checks the draw commands that images and labels emit: position, source rectangle, colour, clip
 * and order. Most tests call Draw, which collects a single widget with a fixed context, and read
 * the quad back through Covered in canvas pixels. The last test runs the real render pass over the
 * whole world, so that layer, order, clip and group alpha come from the hierarchy instead. The
 * expected numbers rest on a 720 × 1280 canvas whose centre is pixel (360, 640), with y flipped
 * from interface space.
 */
using System.Numerics;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;

namespace Tapzolo.Engine.Tests.UI;

public sealed class WidgetDrawingTests : UiScene
{
    /// <summary>
    /// Layer 2 and order 7 are arbitrary marks that a command must carry through unchanged.
    /// </summary>
    private static DrawContext Context(float alpha = 1f, int order = 7) =>
        new(RenderPass.InterfaceToCanvas, 2, order, alpha, ClipRect.None);

    /// <summary>
    /// Collects into a new list on each call, so a test can draw the same widget again after a
    /// change and see only the latest commands.
    /// </summary>
    private static DrawList Draw(IDrawable widget, float alpha = 1f)
    {
        var list = new DrawList();
        widget.Collect(list, Context(alpha));
        return list;
    }

    /// <summary>Canvas-pixel rectangle (left, top, width, height) a unit-square quad covers.</summary>
    private static (float x, float y, float w, float h) Covered(DrawCommand c)
    {
        // Maps two opposite corners of the unit square and takes their difference as the size,
        // which holds only while the quad is not rotated. Rounding to two decimals keeps float
        // noise out of exact comparisons.
        var tl = Vector2.Transform(Vector2.Zero, c.Transform);
        var br = Vector2.Transform(Vector2.One, c.Transform);
        return (MathF.Round(tl.X, 2), MathF.Round(tl.Y, 2), MathF.Round(br.X - tl.X, 2), MathF.Round(br.Y - tl.Y, 2));
    }

    /// <summary>
    /// The pixels are all zero because only the sprite's size and borders matter to the geometry;
    /// the array still has to hold four bytes per pixel.
    /// </summary>
    private static Sprite Picture(int w, int h, Vector4 border = default) =>
        new("pic", new Texture("pic", w, h, new byte[w * h * 4]), border: border);

    [Fact]
    public void A_plain_image_fills_its_rectangle_on_the_canvas_with_the_context_order_and_faded_colour()
    {
        var go = Box("img", Root, new Vector2(-260, 540), new Vector2(200, 100)); // top-left at canvas (0, 50)
        var image = go.AddComponent<Image>(i => i.color = new Color(1, 0, 0, 0.8f));

        var command = Assert.Single(Draw(image, alpha: 0.5f).Commands);

        Assert.Equal(DrawKind.Solid, command.Kind);
        Assert.Equal((0f, 50f, 200f, 100f), Covered(command));
        Assert.Equal((2, 7), (command.Layer, command.Order));
        // The image's own alpha times the context's: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, command.Color.a, 4);
    }

    [Fact]
    public void A_rotated_and_scaled_parent_carries_its_children_along()
    {
        var parent = Box("p", Root, Vector2.Zero, new Vector2(100, 100));
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = Box("c", parent, new Vector2(10, 0), new Vector2(10, 10));
        var image = child.AddComponent<Image>();

        var c = Assert.Single(Draw(image).Commands);
        // The parent's scale doubles both offset and size: the centre moves 20 right to x = 380
        // and the side becomes 20, so the left edge is 370 and the top 630.
        Assert.Equal((360f + 10f, 640f - 10f, 20f, 20f), Covered(c));

        parent.transform.localRotationZ = 90;
        c = Assert.Single(Draw(image).Commands);
        // Covered cannot describe a turned quad, so the middle of the unit square is followed
        // instead.
        var centre = Vector2.Transform(new Vector2(0.5f, 0.5f), c.Transform);
        Assert.Equal(360f, centre.X, 3);
        Assert.Equal(640f - 20f, centre.Y, 3); // turned a quarter anticlockwise: now above the centre
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_stretches_the_middle()
    {
        var go = Box("panel", Root, Vector2.Zero, new Vector2(300, 200));
        var image = go.AddComponent<Image>(i => { i.sprite = Picture(60, 60, new Vector4(10, 20, 10, 20)); i.type = ImageType.Sliced; });

        var quads = Draw(image).Commands;

        // A three by three grid listed row by row from the top left, so index 0 is a corner and
        // index 4 the middle.
        Assert.Equal(9, quads.Count);
        var topLeft = quads[0];
        Assert.Equal(new RectI(0, 0, 10, 20), topLeft.Source);
        Assert.Equal((210f, 540f, 10f, 20f), Covered(topLeft));
        var centre = quads[4];
        Assert.Equal(new RectI(10, 20, 40, 20), centre.Source);
        // The 300 × 200 panel starts at (210, 540). Taking borders of 10 and 20 off both sides
        // leaves 280 × 160 starting at (220, 560).
        Assert.Equal((220f, 560f, 280f, 160f), Covered(centre));

        // The two side borders want 10 + 10 = 20 but only 10 is available, so each is halved to 5.
        go.rectTransform!.sizeDelta = new Vector2(10, 200); // narrower than the side borders: they shrink to share it
        Assert.Equal(5f, Covered(Draw(image).Commands[0]).w);
    }

    /// <summary>
    /// The same share is cut from sprite and rectangle, so the picture is revealed and not
    /// squeezed. Right at 0.3 takes source columns 70 to 100 and the last 60 pixels, from 260 + 140
    /// = 400. Source rows count from the top, so Bottom at 0.5 starts at row 25.
    /// </summary>
    public static TheoryData<FillOrigin, float, RectI, (float, float, float, float)> Fills => new()
    {
        // a 100 × 50 sprite in a 200 × 100 rectangle whose top-left is at canvas (260, 590)
        { FillOrigin.Left, 0.3f, new RectI(0, 0, 30, 50), (260f, 590f, 60f, 100f) },
        { FillOrigin.Right, 0.3f, new RectI(70, 0, 30, 50), (400f, 590f, 60f, 100f) },
        { FillOrigin.Bottom, 0.5f, new RectI(0, 25, 100, 25), (260f, 640f, 200f, 50f) },
        { FillOrigin.Top, 0.5f, new RectI(0, 0, 100, 25), (260f, 590f, 200f, 50f) },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_filled_image_shows_the_filled_part_of_the_sprite(FillOrigin origin, float amount, RectI source, (float, float, float, float) covered)
    {
        var go = Box("bar", Root, Vector2.Zero, new Vector2(200, 100));
        var image = go.AddComponent<Image>(i => { i.sprite = Picture(100, 50); i.type = ImageType.Filled; i.fillOrigin = origin; i.fillAmount = amount; });

        var c = Assert.Single(Draw(image).Commands);
        Assert.Equal(source, c.Source);
        Assert.Equal(covered, Covered(c));

        // An empty fill must emit no command at all, not a quad of zero width.
        image.fillAmount = 0f;
        Assert.Empty(Draw(image).Commands);
    }

    [Fact]
    public void Native_size_and_kept_proportions_follow_the_sprite()
    {
        var go = Box("icon", Root, Vector2.Zero, new Vector2(10, 10));
        var image = go.AddComponent<Image>(i => i.sprite = Picture(80, 40));
        image.SetNativeSize();
        Assert.Equal(new Vector2(80, 40), go.rectTransform!.size);

        go.rectTransform.sizeDelta = new Vector2(200, 200);
        image.preserveAspect = true;
        // The 2:1 sprite fits the 200 square at full width and 100 high, centred, so its top is
        // 640 - 50 = 590 where the square's own is 540.
        Assert.Equal((260f, 590f, 200f, 100f), Covered(Assert.Single(Draw(image).Commands)));
    }

    [Fact]
    public void A_label_draws_its_runs_in_their_colours_faded_with_the_label()
    {
        var go = Box("txt", Root, new Vector2(-260, 540), new Vector2(200, 100)); // top-left at canvas (0, 50)
        var label = go.AddComponent<Label>(l =>
        {
            l.text = "再过<color=\"#F2322F\">1</color>关";
            l.fontSize = 20;
            l.color = new Color(1, 1, 1, 0.5f);
            l.outlineColor = Color.black;
            l.outlineWidth = 2;
        });

        var runs = Draw(label).Commands;

        // The markup splits the text into three runs, and the tags themselves are not part of any
        // run's text.
        Assert.Equal(["再过", "1", "关"], runs.Select(r => r.Text!.Text));
        var first = Vector2.Transform(Vector2.Zero, runs[0].Transform);
        Assert.Equal(new Vector2(0, 50), first);
        var second = Vector2.Transform(Vector2.Zero, runs[1].Transform);
        // The second run starts where the first ends. Asking the current measurer for that width
        // keeps the check independent of the font in use.
        Assert.Equal(TextLayout.Measurer.Measure("再过", 20, false).X, second.X, 3);
        // The tag replaces only the red, green and blue; the alpha still comes from the label's
        // colour.
        Assert.Equal(Color.FromHex("#F2322F") with { a = 0.5f }, runs[1].Text!.Color);
        Assert.Equal(0.5f, runs[0].Text!.Color.a);
        Assert.All(runs, r => Assert.Equal((Color.black, 2f), (r.Text!.Outline!.Value, r.Text.OutlineWidth)));
    }

    /// <summary>
    /// Gives every character a width equal to the font size, so expected widths can be worked out
    /// by hand, and counts Measure calls as the sign that a layout took place.
    /// </summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        public int Calls;
        public Vector2 Measure(string text, float size, bool bold) { Calls++; return new Vector2(text.Length * size, size); }
        public float LineHeight(float size) => size;
    }

    [Fact]
    public void A_label_lays_out_again_only_when_something_that_moves_the_text_changes()
    {
        // The measurer is static and shared by all labels, so it is restored in the finally block
        // even when an assertion fails; otherwise later tests would measure with the fake.
        var previous = TextLayout.Measurer;
        var measurer = new CountingMeasurer();
        TextLayout.Measurer = measurer;
        try
        {
            var go = Box("txt", Root, Vector2.Zero, new Vector2(200, 100));
            var label = go.AddComponent<Label>(l => l.text = "abc def");
            Draw(label);
            var afterFirst = measurer.Calls;
            Assert.True(afterFirst > 0);

            // A colour, a position and the same text assigned again must all reuse the stored
            // layout, so the call count stays where the first draw left it.
            label.color = Color.red;
            go.rectTransform!.anchoredPosition = new Vector2(30, 30);
            Draw(label);
            label.text = "abc def";
            Draw(label);
            Assert.Equal(afterFirst, measurer.Calls);

            // The changes build on one another, and each sets a value that differs from the
            // current one. The count is read again before each, so one change cannot pass on the
            // strength of an earlier one.
            foreach (var change in new Action[]
                     {
                         () => label.text = "abc",
                         () => label.fontSize = 12,
                         () => go.rectTransform.sizeDelta = new Vector2(20, 100),
                         () => label.alignment = TextAlign.Center,
                         () => label.richText = false,
                     })
            {
                var before = measurer.Calls;
                change();
                Draw(label);
                Assert.True(measurer.Calls > before);
            }
        }
        finally { TextLayout.Measurer = previous; }
    }

    [Fact]
    public void Preferred_sizes_measure_the_text_unwrapped_and_wrapped_at_the_width()
    {
        var previous = TextLayout.Measurer;
        TextLayout.Measurer = new CountingMeasurer();
        try
        {
            var go = Box("txt", Root, Vector2.Zero, new Vector2(30, 10));
            var label = go.AddComponent<Label>(l => { l.text = "一二三四五六"; l.fontSize = 10; });
            // Six characters of width 10 make 60 on one line. Wrapped at the box width of 30 they
            // take two lines of height 10, hence the preferred height of 20.
            Assert.Equal(60f, label.preferredWidth);
            Assert.Equal(20f, label.preferredHeight);

            label.richText = false;
            label.text = "<b>";
            Assert.Equal(30f, label.preferredWidth); // shown as written
        }
        finally { TextLayout.Measurer = previous; }
    }

    [Fact]
    public void Through_the_render_pass_widgets_draw_on_their_canvas_layer_in_hierarchy_order_clipped_by_masks()
    {
        var viewport = Box("viewport", Root, Vector2.Zero, new Vector2(200, 100));
        viewport.AddComponent<RectMask>();
        viewport.AddComponent<Image>();
        // The row is 300 wide in a 200 wide viewport, so it reaches past the mask on both sides
        // and has to carry the mask's clip.
        Box("row", viewport, Vector2.Zero, new Vector2(300, 40)).AddComponent<Label>(l => l.text = "行");
        var popup = CanvasRoot("popup", 5);
        popup.AddComponent<CanvasGroup>(g => g.alpha = 0.5f);
        Box("dim", popup, Vector2.Zero, new Vector2(720, 1280)).AddComponent<Image>();

        var pass = new RenderPass(new CountingBackend());
        // Walks the whole world rather than one widget, so parents before children and the lower
        // canvas before the popup is the order under test.
        pass.Collect(World.Current);
        var commands = pass.List.Commands;

        Assert.Equal([DrawKind.Solid, DrawKind.Text, DrawKind.Solid], commands.Select(c => c.Kind));
        Assert.Equal(RenderPass.CanvasLayer(0), commands[1].Layer);
        Assert.True(commands[0].Order < commands[1].Order);
        Assert.Equal(new ClipRect(260, 590, 200, 100, true), commands[1].Clip);
        // The image's colour is left at its default, so the 0.5 comes from the CanvasGroup on the
        // popup's root.
        Assert.Equal((RenderPass.CanvasLayer(5), 0.5f), (commands[2].Layer, commands[2].Color.a));
    }
}
