/*
 * Checks a vertical scroll list and the stack that lays out its rows: wheel, drag, fling, elastic
 * ends, normalized position, and clicks on rows that must not fire during a drag. Most tests call
 * List, which builds the view, content and ten button rows and runs one frame, because sizes and
 * positions are only valid after layout. They then send input through the host and read the
 * content's anchoredPosition.Y, which is the distance scrolled from the top. The stack test builds
 * its own panel and calls Rebuild directly instead of waiting for a frame.
 */
using System.Numerics;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;

namespace Tapzolo.Engine.Tests.UI;

public sealed class ScrollListTests : UiScene
{
    /// <summary>
    /// Ten rows of 100 px make 1000 px of content in a 300 px view, which leaves the 700 px scroll
    /// range that the tests count with.
    /// </summary>
    private const int Rows = 10;
    private const float RowHeight = 100;

    /// <summary>A 400 × 300 list (canvas y from 490 to 790) of ten 100 px rows, each a button that records its clicks.</summary>
    private (ScrollList list, RectTransform content, List<string> clicks) List(ScrollMovement movement = ScrollMovement.Elastic)
    {
        var view = Box("list", Root, Vector2.Zero, new Vector2(400, 300));
        view.AddComponent<Image>(i => i.color = Color.clear);
        view.AddComponent<RectMask>();
        var content = Box("content", view, Vector2.Zero, new Vector2(400, 0));
        var rt = content.rectTransform!;
        // Anchored to the view's top edge across its full width, with the pivot at the top, the
        // content grows downwards, and its y offset is 0 at the start of the list and positive
        // once scrolled.
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = Vector2.Zero;
        content.AddComponent<VerticalStack>(s => s.spacing = 0);
        var clicks = new List<string>();
        // A width of 0 is enough, because the stack stretches rows to the width of the content.
        for (var i = 0; i < Rows; i++) ButtonAt("row" + i, content, Vector2.Zero, new Vector2(0, RowHeight), clicks);
        var list = view.AddComponent<ScrollList>(s => { s.content = rt; s.movement = movement; });
        Host.Frame(); // the stack lays the rows out
        return (list, rt, clicks);
    }

    [Fact]
    public void Rows_stack_from_the_top_and_the_content_grows_to_hold_them()
    {
        var (list, content, _) = List();
        Assert.Equal(Rows * RowHeight, content.size.Y);
        Assert.Equal(1f, list.verticalNormalizedPosition);
        var third = content.GetChild(2) as RectTransform;
        // Two rows of 100 px lie above, plus half of its own height: 200 + 50 = 250 below the top.
        Assert.Equal(new Vector2(0, -250), third!.anchoredPosition); // pivot in the middle of the row
    }

    [Fact]
    public void The_wheel_scrolls_and_stops_at_the_ends()
    {
        var (list, content, _) = List();
        Host.Scroll(At(0, 0), -2); // towards the bottom of the list
        // Two notches move 80 px, so one notch is 40 px.
        Assert.Equal(80f, content.anchoredPosition.Y);

        // A hundred notches would be 4000 px, but the wheel stops at 1000 - 300 = 700 even though
        // this list has elastic ends.
        Host.Scroll(At(0, 0), -100);
        Assert.Equal(700f, content.anchoredPosition.Y);
        Assert.Equal(0f, list.verticalNormalizedPosition);

        Host.Scroll(At(0, 0), 100);
        Assert.Equal(0f, content.anchoredPosition.Y);

        // The view reaches only 150 px above the middle, so y 500 misses it.
        Host.Scroll(At(0, 500), -2); // outside the list: nothing moves
        Assert.Equal(0f, content.anchoredPosition.Y);
    }

    [Fact]
    public void The_normalized_position_maps_the_scroll_range()
    {
        var (list, content, _) = List();
        list.verticalNormalizedPosition = 0.5f;
        // 1 is the top and 0 the bottom, so the offset is (1 - 0.5) × 700 = 350. The 3 set next is
        // held to 1, which gives offset 0.
        Assert.Equal(350f, content.anchoredPosition.Y, 3);
        list.verticalNormalizedPosition = 3f;
        Assert.Equal(0f, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void Dragging_a_row_scrolls_the_list_and_does_not_click_it()
    {
        var (list, content, clicks) = List(ScrollMovement.Clamped);
        // Without inertia the content stops where the finger leaves it, so the distance can be
        // compared exactly.
        list.inertia = false;
        Host.Drag(At(0, -100), At(0, 100), frames: 5); // upwards: later rows come into view
        Assert.Equal(200f, content.anchoredPosition.Y, 3); // the content stayed under the finger
        Assert.Empty(clicks);

        // Even a short 40 px drag within one frame counts as a drag and must not click the row it
        // started on.
        Host.Drag(At(0, 100), At(0, 140), frames: 1);
        Host.Frames(5);
        Assert.Empty(clicks);
        Assert.Equal(0f, list.velocity);

        // With 240 px scrolled, the centre of row2, 250 px down the content, is 10 px inside the
        // view's top edge and can be tapped.
        Host.Tap("Canvas/list/content/row2");
        Assert.Single(clicks);
    }

    [Fact]
    public void A_fling_glides_on_and_slows_down()
    {
        var (list, content, _) = List(ScrollMovement.Clamped);
        Host.Drag(At(0, -100), At(0, 0), frames: 5);
        // Taken right after the release, so any further movement comes from the fling alone.
        var released = content.anchoredPosition.Y;
        Assert.True(list.velocity > 0f);

        Host.Frames(10);
        Assert.True(content.anchoredPosition.Y > released);
        Host.Seconds(5);
        Assert.Equal(0f, list.velocity);
    }

    [Fact]
    public void Elastic_ends_stretch_under_the_finger_and_spring_back()
    {
        var (list, content, _) = List(ScrollMovement.Elastic);
        Input.PointerDown(At(0, 0));
        Host.Frame();
        Input.PointerMove(At(0, -200)); // pulls the top of the list down past its start
        Host.Frame();
        var stretched = content.anchoredPosition.Y;
        // The finger moved 200 px down. A value strictly between -200 and 0 shows that the content
        // followed, but by less than the finger.
        Assert.InRange(stretched, -199f, -1f); // follows with resistance

        Input.PointerUp(At(0, -200));
        Host.Seconds(2);
        Assert.Equal(0f, content.anchoredPosition.Y, 1);
        Assert.Equal(1f, list.verticalNormalizedPosition, 2);
    }

    [Fact]
    public void A_switched_off_list_keeps_its_place()
    {
        var (list, content, _) = List();
        // Turns off both ways of scrolling, so neither the drag nor the wheel below moves the
        // content.
        list.vertical = false;
        Host.Drag(At(0, -100), At(0, 100), frames: 3);
        Host.Scroll(At(0, 0), -2);
        Assert.Equal(0f, content.anchoredPosition.Y);
    }

    [Fact]
    public void A_stack_keeps_padding_and_spacing_skips_hidden_rows_and_can_centre_them()
    {
        var panel = Box("panel", Root, Vector2.Zero, new Vector2(300, 10));
        // The padding is given as left, right, top, bottom: rows get 300 - 10 - 30 = 260 px of
        // width, and the first starts 5 px below the top.
        var stack = panel.AddComponent<VerticalStack>(s => { s.padding = new Padding(10, 30, 5, 15); s.spacing = 4; });
        var a = Box("a", panel, Vector2.Zero, new Vector2(50, 20)).rectTransform!;
        // A hidden row adds neither its 99 px nor a second gap of 4 px to the height.
        Box("hidden", panel, Vector2.Zero, new Vector2(50, 99)).SetActive(false);
        var b = Box("b", panel, Vector2.Zero, new Vector2(50, 30)).rectTransform!;
        // A pivot in the corner instead of the middle shows that the stack allows for each row's
        // pivot when placing it.
        b.pivot = new Vector2(0, 0);
        stack.Rebuild();

        Assert.Equal(5 + 20 + 4 + 30 + 15, panel.rectTransform!.size.Y);
        Assert.Equal((new Vector2(260, 20), new Vector2(260, 30)), (a.size, b.size));
        Span<Vector3> corners = stackalloc Vector3[4];
        b.GetWorldCorners(corners); // b's top-left: 10 from the panel's left, 5 + 20 + 4 below its top
        // The panel is now 74 px high around the origin, so its top is at 37, and b starts 29 px
        // below that, at 8.
        Assert.Equal(new Vector3(-150 + 10, 37 - 29, 0), corners[1]);

        stack.stretchWidth = false;
        stack.Rebuild();
        Assert.Equal(new Vector2(260, 30), b.size); // the width it had is kept
        b.GetWorldCorners(corners);
        // The kept 260 px still fill the space between the paddings, so the left edge stays at
        // -140.
        Assert.Equal(-150 + 10f, corners[1].X, 3);
    }

    [Fact]
    public void A_progress_bar_in_a_row_lets_the_row_click_and_the_list_scroll()
    {
        var (list, content, clicks) = List(ScrollMovement.Clamped);
        list.inertia = false;
        var row = content.GetChild(1).gameObject;
        var bar = Box("slider", row, Vector2.Zero, new Vector2(300, 40));
        bar.AddComponent<Image>();
        // The bar's image lies over the middle of the row and takes the hit, but a slider that is
        // not interactable must leave clicks and drags to the row and the list above it.
        var slider = bar.AddComponent<Slider>(s => s.interactable = false);
        var rowCentre = CanvasSpace.CentreOf(row.rectTransform!);

        Host.TapAt(rowCentre);
        Assert.Equal(["row1"], clicks);

        // Canvas y grows downwards, so subtracting 50 drags upwards and scrolls the list by 50 px.
        Host.Drag(rowCentre, rowCentre - new Vector2(0, 50), frames: 3);
        Assert.Equal(50f, content.anchoredPosition.Y, 3);
        Assert.Equal(0f, slider.value);
    }
}
