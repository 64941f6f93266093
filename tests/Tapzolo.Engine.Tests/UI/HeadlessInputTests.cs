/*
 * Drives taps through a headless host and checks which object receives them: buttons found by path
 * or name, taps refused with a reason, and world colliders that compete with widgets and with each
 * other. Each test builds its scene first, then taps an object through Host.Tap or a point through
 * Host.TapAt. Results come from click lists filled by the buttons, or from the nested Cube
 * component. Tests with colliders create the world camera before tapping, because its scale lets
 * the same At coordinates address widgets and world objects alike.
 */
using System.Numerics;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Input;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;

namespace Tapzolo.Engine.Tests.UI;

public sealed class HeadlessInputTests : UiScene
{
    private sealed class Cube : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
    {
        public bool over;
        /// <summary>
        /// Stores the value of over at the moment of each click, so one list shows both how many
        /// clicks came and that enter had already run and exit had not.
        /// </summary>
        public readonly List<bool> overWhenClicked = new();
        public void OnPointerEnter(PointerEventData e) => over = true;
        public void OnPointerExit(PointerEventData e) => over = false;
        public void OnPointerClick(PointerEventData e) => overWhenClicked.Add(over);
    }

    /// <summary>The default world camera: 100 canvas pixels per unit, centred on the origin, so interface and world points line up.</summary>
    private static void WorldCamera() => new GameObject("Main Camera").AddComponent<Camera>();

    [Fact]
    public void Taps_find_objects_by_path_or_name()
    {
        var log = new List<string>();
        var panel = Box("Panel", Root, Vector2.Zero, new Vector2(400, 400));
        ButtonAt("btn_ok", panel, new Vector2(0, -100), new Vector2(100, 50), log);

        Host.Tap("Canvas/Panel/btn_ok");
        // A bare name finds the same button as the full path, so the log holds its name twice.
        Host.Tap("btn_ok");

        Assert.Equal(["btn_ok", "btn_ok"], log);
    }

    [Fact]
    public void Taps_that_cannot_reach_the_object_fail_with_the_reason()
    {
        var (button, clicks) = ButtonAt("btn", Root, Vector2.Zero, new Vector2(100, 100));
        // Added after the button under the same root, so it is drawn above it, and its 300 px
        // square hides the whole 100 px button.
        var cover = Box("cover", Root, Vector2.Zero, new Vector2(300, 300));
        cover.AddComponent<Image>();
        // Has no graphic to hit, and at y 400 it lies clear of the cover, which ends at y 150. A
        // tap on it therefore finds nothing at all rather than the cover.
        var bare = Box("bare", Root, new Vector2(0, 400), new Vector2(50, 50));

        Assert.Contains("no such object", Assert.Throws<InvalidOperationException>(() => Host.Tap("Canvas/missing")).Message);
        Assert.Contains("'Canvas/cover' is on top", Assert.Throws<InvalidOperationException>(() => Host.Tap(button.gameObject)).Message);
        Assert.Contains("nothing at its centre", Assert.Throws<InvalidOperationException>(() => Host.Tap(bare)).Message);
        // The cover goes first, so that the button's own inactive state is the reason left to
        // report.
        cover.SetActive(false);
        button.gameObject.SetActive(false);
        Assert.Contains("not active", Assert.Throws<InvalidOperationException>(() => Host.Tap(button.gameObject)).Message);
        Assert.Empty(clicks);
    }

    [Fact]
    public void World_colliders_take_taps_where_no_widget_is()
    {
        WorldCamera();
        var cube = new GameObject("cube");
        cube.transform.position = new Vector3(1, 2, 0);
        // At 100 px per unit this box spans x 80 to 120 and y 180 to 220, so (115, 200) is inside
        // and (115, 230) is 10 px too high.
        cube.AddComponent<BoxCollider>(c => c.size = new Vector2(0.4f, 0.4f));
        var handler = cube.AddComponent<Cube>();

        Host.Tap(cube);
        Host.TapAt(At(115, 200)); // inside the box
        Host.TapAt(At(115, 230)); // outside it
        Assert.Equal([true, true], handler.overWhenClicked); // entered on the press, left only after the click
        Assert.False(handler.over);

        // The widget spans x 60 to 140 and y 160 to 240, which covers the whole cube. The tap goes
        // to the widget alone, and the cube's count stays at two.
        var (_, clicks) = ButtonAt("hud", Root, new Vector2(100, 200), new Vector2(80, 80));
        Host.TapAt(At(100, 200));
        Assert.Single(clicks);
        Assert.Equal(2, handler.overWhenClicked.Count);
    }

    [Fact]
    public void Overlapping_colliders_go_to_the_picture_drawn_on_top_and_circles_are_round()
    {
        WorldCamera();
        var packet = new GameObject("packet");
        packet.transform.localScale = new Vector3(2, 2, 1);
        packet.AddComponent<CircleCollider>(c => c.radius = 0.5f);
        // The picture sits on a child, so the collider's place in the drawing order has to come
        // from a renderer below its own object.
        new GameObject("picture", parent: packet.transform).AddComponent<SpriteRenderer>(r => r.sortingOrder = 10);
        var packetHits = packet.AddComponent<Cube>();
        var board = new GameObject("board"); // later in the hierarchy, but its picture is drawn below the packet's
        board.AddComponent<BoxCollider>(c => c.size = new Vector2(4, 4));
        board.AddComponent<SpriteRenderer>(r => r.sortingOrder = 1);
        var boardHits = board.AddComponent<Cube>();

        Host.TapAt(At(0, 90)); // within the scaled circle (radius 1 unit = 100 px)
        // The point is about 113 px from the centre (the root of 80² + 80²), beyond the 100 px
        // radius, yet well within the board, which reaches 200 px each way.
        Host.TapAt(At(80, 80)); // inside its bounding square but outside the circle
        Assert.Single(packetHits.overWhenClicked);
        Assert.Single(boardHits.overWhenClicked);
    }

    [Fact]
    public void A_collider_scaled_to_nothing_takes_no_touch_and_the_one_under_it_does()
    {
        WorldCamera();
        var board = new GameObject("board");
        board.AddComponent<BoxCollider>(c => c.size = new Vector2(4, 4));
        board.AddComponent<SpriteRenderer>(r => r.sortingOrder = 1);
        var boardHits = board.AddComponent<Cube>();
        // a packet hidden at scale 0, its picture drawn over the board's, with its area around the same place
        var hidden = new GameObject("packet");
        hidden.transform.localPosition = new Vector3(1, 1, 0);
        hidden.transform.localScale = Vector3.Zero;
        // Taken without its scale, this box would span x 40 to 160 and y 30 to 170 and would win
        // the tap at (100, 100) through its higher picture. Only the zero scale keeps it out.
        hidden.AddComponent<BoxCollider>(c => c.size = new Vector2(1.2f, 1.4f));
        new GameObject("picture", parent: hidden.transform).AddComponent<SpriteRenderer>(r => r.sortingOrder = 10);
        var hiddenHits = hidden.AddComponent<Cube>();

        Host.TapAt(At(0, 0));
        Host.TapAt(At(100, 100));

        Assert.Empty(hiddenHits.overWhenClicked);
        Assert.Equal(2, boardHits.overWhenClicked.Count);
    }
}
