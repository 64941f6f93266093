/*
 * Checks how pointer input turns into enter, exit, down, up and click events, and which object
 * gets them when widgets overlap, nest, are masked or are disabled. Tests either call Host.TapAt
 * or Host.Tap for a whole tap, or feed Input step by step and run a frame after each step so that
 * it is processed. Outcomes are read from click logs, from the Recorder component's event names,
 * or from a button's state and tint. At takes offsets from the middle of the canvas, with y
 * pointing up.
 */
using System.Numerics;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Input;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;

namespace Tapzolo.Engine.Tests.UI;

public sealed class PointerInputTests : UiScene
{
    /// <summary>
    /// Notes each event by name in order of arrival, so a test can compare the whole sequence and
    /// would notice a missing, repeated or misplaced event.
    /// </summary>
    private sealed class Recorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_target()
    {
        var log = new List<string>();
        // This button spans x -250 to -50 and the next one 50 to 250, so they never overlap and a
        // release at 150 is clearly on the other one.
        ButtonAt("a", Root, new Vector2(-150, 0), new Vector2(200, 100), log);
        ButtonAt("b", Root, new Vector2(150, 0), new Vector2(200, 100), log);

        Host.TapAt(At(-150, 0));
        Host.TapAt(At(-150, 0)); // the engine's button does not debounce: that is the game's own button
        Assert.Equal(["a", "a"], log);

        // pressed on a, released on b: neither clicks
        Input.PointerDown(At(-150, 0));
        Host.Frame();
        Input.PointerUp(At(150, 0));
        Host.Frame();

        // pressed on a, released outside any widget
        Input.PointerDown(At(-150, 0));
        Host.Frame();
        Input.PointerUp(At(0, 400));
        Host.Frame();
        Assert.Equal(["a", "a"], log);
    }

    [Fact]
    public void Events_reach_the_nearest_handler_up_the_hierarchy_and_come_in_touch_order()
    {
        var row = Box("row", Root, Vector2.Zero, new Vector2(300, 100));
        var recorder = row.AddComponent<Recorder>();
        // The icon has the image that is hit but no handler, while the row has the handler but no
        // image. The events must therefore climb one level to be recorded.
        var icon = Box("icon", row, Vector2.Zero, new Vector2(50, 50));
        icon.AddComponent<Image>();

        Host.TapAt(At(0, 0));

        Assert.Equal(["enter", "down", "up", "click", "exit"], recorder.Events);
    }

    [Fact]
    public void A_disabled_or_non_interactable_button_does_not_click()
    {
        var (button, clicks) = ButtonAt("b", Root, Vector2.Zero, new Vector2(100, 100));
        button.interactable = false;
        Host.Tap(button.gameObject);
        // A group on an ancestor disables the button even though its own flag is set back to true
        // on the next line. Both must allow interaction before a tap clicks. The taps themselves
        // do not throw, since the button can still be hit.
        var group = Root.AddComponent<CanvasGroup>(g => g.interactable = false);
        button.interactable = true;
        Host.Tap(button.gameObject);
        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, button.currentState);

        group.interactable = true;
        Host.Tap(button.gameObject);
        Assert.Equal(["b"], clicks);
    }

    public static TheoryData<string, int, int, string> Overlaps => new()
    {
        // first object, its canvas order, second object's canvas order, expected winner
        { "same canvas: the later sibling is drawn on top", -1, -1, "second" },
        { "a higher sorting order wins over hierarchy", 5, 0, "first" },
        { "equal sorting orders: the later root wins", 3, 3, "second" },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void The_topmost_raycast_target_takes_the_tap(string why, int firstOrder, int secondOrder, string winner)
    {
        var log = new List<string>();
        // A negative order puts the button straight into the shared root canvas. Otherwise it gets
        // a root canvas of its own with that sorting order.
        var firstParent = firstOrder < 0 ? Root : CanvasRoot("c1", firstOrder);
        var secondParent = secondOrder < 0 ? Root : CanvasRoot("c2", secondOrder);
        ButtonAt("first", firstParent, Vector2.Zero, new Vector2(200, 200), log);
        // Moved 50 px to the right, it spans x -50 to 150 against -100 to 100 for the first, so
        // the tap at x 20 falls on both and only the drawing order decides.
        ButtonAt("second", secondParent, new Vector2(50, 0), new Vector2(200, 200), log);

        Host.TapAt(At(20, 0));

        // The log must hold exactly one name, so a tap that reached both buttons would fail too.
        // The case's description is shown on failure.
        Assert.True(log.SequenceEqual([winner]), why);
    }

    [Fact]
    public void A_nested_canvas_with_its_own_sorting_order_sits_above_later_widgets()
    {
        var log = new List<string>();
        var popup = Box("popup", Root, Vector2.Zero, new Vector2(400, 400));
        // Without its own sorting order the popup would lose here, because the other button is a
        // later sibling at the same place.
        popup.AddComponent<Canvas>(c => { c.overrideSorting = true; c.sortingOrder = 10; });
        ButtonAt("inPopup", popup, Vector2.Zero, new Vector2(100, 100), log);
        ButtonAt("later", Root, Vector2.Zero, new Vector2(100, 100), log);

        Host.TapAt(At(0, 0));

        Assert.Equal(["inPopup"], log);
    }

    [Fact]
    public void Covers_that_do_not_block_let_the_tap_through()
    {
        var (_, clicks) = ButtonAt("under", Root, Vector2.Zero, new Vector2(200, 200));
        // Covers the whole 720 × 1280 canvas and comes after the button, so it is on top until
        // something makes it let taps through.
        var cover = Box("cover", Root, Vector2.Zero, new Vector2(720, 1280));
        var coverImage = cover.AddComponent<Image>(i => i.color = Color.clear);

        Host.TapAt(At(0, 0));
        Assert.Empty(clicks); // a transparent image still catches the pointer

        var group = cover.AddComponent<CanvasGroup>(g => g.blocksRaycasts = false);
        Host.TapAt(At(0, 0));
        Assert.Single(clicks);

        // Blocking is restored before the image's own flag is cleared, so each way of letting taps
        // through is tested alone. The same is done before the cover is deactivated.
        group.blocksRaycasts = true;
        coverImage.raycastTarget = false;
        Host.TapAt(At(0, 0));
        Assert.Equal(2, clicks.Count);

        coverImage.raycastTarget = true;
        cover.SetActive(false);
        Host.TapAt(At(0, 0));
        Assert.Equal(3, clicks.Count);
    }

    /// <summary>
    /// Decides per point whether its object can be hit: a point inside the target's rectangle is
    /// not valid, one outside is. The point arrives in canvas coordinates and is converted to world
    /// coordinates for Contains. With no target each point is valid, so the layer blocks
    /// everywhere.
    /// </summary>
    private sealed class Hole : Component, IRaycastFilter
    {
        public RectTransform? target;

        // the dark layer takes the taps outside the hole, so taps inside reach the target below
        public bool IsRaycastLocationValid(Vector2 canvasPoint) =>
            target == null || !target.Contains(CanvasSpace.ToWorld(canvasPoint));
    }

    [Fact]
    public void A_raycast_filter_lets_taps_through_only_where_it_says()
    {
        var log = new List<string>();
        var (highlighted, _) = ButtonAt("highlighted", Root, new Vector2(0, 200), new Vector2(120, 80), log);
        ButtonAt("other", Root, new Vector2(0, -200), new Vector2(120, 80), log);
        var mask = Box("mask", Root, Vector2.Zero, new Vector2(720, 1280));
        mask.AddComponent<Image>(i => i.color = new Color(0, 0, 0, 0.7f));
        var hole = mask.AddComponent<Hole>(h => h.target = highlighted.rectTransform());

        // This tap is right over the other button and still clicks nothing, because the mask
        // covers the full canvas and only lets taps through at the target.
        Host.TapAt(At(0, -200));
        Host.TapAt(At(300, 500));
        Assert.Empty(log);

        Host.TapAt(At(0, 200));
        Assert.Equal(["highlighted"], log);

        hole.target = null; // no target: the layer takes every tap
        Host.TapAt(At(0, 200));
        Assert.Equal(["highlighted"], log);
    }

    [Fact]
    public void A_rect_mask_hides_rows_outside_it_from_the_pointer()
    {
        var viewport = Box("viewport", Root, Vector2.Zero, new Vector2(300, 200));
        viewport.AddComponent<RectMask>();
        // The row spans y 50 to 150 and the viewport ends at y 100. A tap at 130 is on the row but
        // clipped, one at 90 is on both.
        var (_, clicks) = ButtonAt("row", viewport, new Vector2(0, 100), new Vector2(300, 100)); // half outside

        Host.TapAt(At(0, 130)); // outside the viewport
        Assert.Empty(clicks);
        Host.TapAt(At(0, 90));
        Assert.Single(clicks);
    }

    [Fact]
    public void Enter_and_exit_follow_the_hovering_mouse()
    {
        var a = Box("a", Root, new Vector2(-200, 0), new Vector2(100, 100));
        a.AddComponent<Image>();
        var ra = a.AddComponent<Recorder>();
        // The child spans x -220 to -180 inside the parent's -250 to -150, so the first move to
        // -230 touches the parent alone.
        var child = Box("child", a, Vector2.Zero, new Vector2(40, 40));
        child.AddComponent<Image>();
        var rc = child.AddComponent<Recorder>();

        Input.PointerMove(At(-230, 0));
        Host.Frame();
        Input.PointerMove(At(-200, 0)); // onto the child: the parent is still under the pointer
        Host.Frame();
        Input.PointerMove(At(200, 0));
        Host.Frame();

        // One enter and one exit for the parent: moving onto its child neither ends its hover nor
        // starts a second one.
        Assert.Equal(["enter", "exit"], ra.Events);
        Assert.Equal(["enter", "exit"], rc.Events);
        Assert.Null(Input.Hovered);
    }

    [Fact]
    public void A_handler_that_throws_does_not_stop_the_others_or_the_frame()
    {
        var (button, clicks) = ButtonAt("b", Root, Vector2.Zero, new Vector2(100, 100));
        // Sits between the button's recording listener and the one added next, so the log shows
        // that listeners before and after the failing one both ran.
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => clicks.Add("after"));
        var frames = Time.frameCount;

        Host.Tap(button.gameObject);

        Assert.Equal(["b", "after"], clicks);
        // A tap takes two frames, and both were counted despite the exception.
        Assert.Equal(frames + 2, Time.frameCount);
    }

    [Fact]
    public void A_button_shows_hover_and_press_on_its_graphic_without_touching_its_colour()
    {
        var (button, _) = ButtonAt("b", Root, Vector2.Zero, new Vector2(100, 100));
        var image = button.GetComponent<Image>()!;
        image.color = Color.red;
        // With no fade the tint reaches the state's colour at once, so it can be compared after a
        // single frame.
        button.colors = StateColors.Default with { FadeSeconds = 0f };

        Input.PointerMove(At(0, 0));
        Host.Frame();
        Assert.Equal((SelectionState.Highlighted, StateColors.Default.Highlighted), (button.currentState, image.Tint));
        Input.PointerDown(At(0, 0));
        Host.Frame();
        Assert.Equal((SelectionState.Pressed, StateColors.Default.Pressed), (button.currentState, image.Tint));
        Input.PointerUp(At(0, 0));
        Host.Frame();
        // After the release the button goes back to Normal, not Highlighted, although the pointer
        // was released over it. The red set above is untouched because the state only changes
        // Tint.
        Assert.Equal((SelectionState.Normal, Color.white), (button.currentState, image.Tint));
        Assert.Equal(Color.red, image.color);

        var pressedLook = new Sprite("pressed", new Texture("pressed", 1, 1, new byte[4]));
        button.transition = SelectableTransition.SpriteSwap;
        // Only the sprite for the pressed state is given, so finding its texture proves that the
        // swap follows the state.
        button.sprites = new StateSprites(null, pressedLook, null);
        Input.PointerDown(At(0, 0));
        Host.Frame();
        // Collecting the image's draw commands while the button is held shows which texture would
        // really be drawn.
        var list = new DrawList();
        image.Collect(list, new DrawContext(RenderPass.InterfaceToCanvas, 0, 0, 1f, ClipRect.None));
        Assert.Same(pressedLook.Texture, Assert.Single(list.Commands).Texture);
        Input.PointerUp(At(0, 0));
        Host.Frame();
    }
}
