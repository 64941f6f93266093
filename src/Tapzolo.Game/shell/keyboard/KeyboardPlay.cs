using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Input;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Board;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Shell.Keyboard;

/// <summary>
/// Play by keyboard. With no panel in front, the arrows move a highlight over the board's cubes and Enter or Space
/// taps the highlighted cube, or, while a tutorial step keeps the board locked, what the step frames; with a panel in
/// front, Tab and Shift+Tab move a focus frame over its buttons, Enter or Space presses the focused one and Escape
/// presses its close. Every press is a tap at the thing's place on screen
/// through the pointer, so the board's locks, the tutorial's hole and each button's own handler decide what happens,
/// exactly as for a mouse; the keyboard itself changes nothing.
/// </summary>
public sealed class KeyboardPlay : Component
{
    /// <summary>The focus frame draws above every panel and the host's dialogs.</summary>
    public const int FocusSortingOrder = 30100;

    /// <summary>Canvas pixels the focus frame stands out around its button.</summary>
    public const float FocusMargin = 10f;

    /// <summary>The highlight draws over the cubes and their bursts, under the stars that fly off them.</summary>
    public const int HighlightSortingOrder = 25;

    public CubeManger? board;

    /// <summary>The board's highlighted cell; null until the first key the board takes.</summary>
    public Cell? Highlighted { get; private set; }

    /// <summary>The focused button of the panel in front; null until Tab is pressed on it.</summary>
    public GameObject? Focused { get; private set; }

    public SpriteRenderer? Highlight { get; private set; }
    public Image? FocusFrame { get; private set; }

    private GameObject? _focusPanel;

    private static KeyboardPlay? s_current;

    /// <summary>
    /// The keyboard, one for the whole run: the boot makes it without a board, so its dialogs take keys too, and the
    /// game screen hands it the board. A second keyboard would take every key twice.
    /// </summary>
    public static KeyboardPlay Create(CubeManger? board)
    {
        if (s_current is not { IsDestroyed: false } keys)
        {
            var go = new GameObject("KeyboardPlay");
            World.DontDestroyOnLoad(go);
            keys = s_current = go.AddComponent<KeyboardPlay>();
        }
        if (board != null) keys.Play(board);
        return keys;
    }

    /// <summary>The board the arrows move over; its highlight is made with it, once the board's pictures are painted.</summary>
    private void Play(CubeManger played)
    {
        board = played;
        Highlighted = null;
        if (Highlight != null) return;
        var ring = new GameObject("KeyHighlight", parent: transform);
        Highlight = ring.AddComponent<SpriteRenderer>(s =>
        {
            s.sprite = GameArt.Sprite(ArtNames.KeyHighlight);
            s.sortingOrder = HighlightSortingOrder;
        });
        ring.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (s_current == this) s_current = null;
    }

    protected override void OnUpdate()
    {
        foreach (var press in KeyboardInput.Instance.Presses)
        {
            if (TopPanel.Find() is { } panel) OnPanel(panel, press);
            else OnBoard(press);
        }
    }

    protected override void OnLateUpdate()
    {
        var panel = TopPanel.Find();
        if (panel != _focusPanel) Focused = null;
        ShowHighlight(panel == null);
        ShowFocus();
    }

    // ---- the board ------------------------------------------------------------------------

    private void OnBoard(KeyPress press)
    {
        // a tutorial step that locks the board frames what to tap (the floating packet, the daily box's entry)
        if (press.Key is Key.Enter or Key.Space && TutorialTarget() is { } framed)
        {
            TapAt(framed);
            return;
        }
        if (board is not { IsDestroyed: false }) return;
        var standing = board.StandingCubes;
        if (Highlighted is not { } at || !standing.IsOccupied(at))
        {
            // the first key only shows where the highlight starts, so nothing is cleared unseen
            Highlighted = Highlighted is { } old ? BoardCursor.Keep(standing, old) : BoardCursor.Start(standing);
            return;
        }
        switch (press.Key)
        {
            case Key.Left: Highlighted = BoardCursor.Step(standing, at, BoardCursor.Direction.Left); break;
            case Key.Right: Highlighted = BoardCursor.Step(standing, at, BoardCursor.Direction.Right); break;
            case Key.Up: Highlighted = BoardCursor.Step(standing, at, BoardCursor.Direction.Up); break;
            case Key.Down: Highlighted = BoardCursor.Step(standing, at, BoardCursor.Direction.Down); break;
            case Key.Enter or Key.Space:
                if (board.Cubes[at.Column, at.Row] is { IsDestroyed: false } cube && cube.GetComponent<Collider2D>() is { } collider)
                    TapAt(PointerInput.Instance.WorldRaycaster.WorldToCanvas(collider.worldCentre));
                break;
        }
    }

    /// <summary>
    /// Where the tutorial's hole lies on the canvas while its step keeps the board from taking taps; null when no step
    /// shows or the board is open (the first level frames the whole board, whose cubes the arrows reach).
    /// </summary>
    private Vector2? TutorialTarget()
    {
        if (GuidePanel.Registered is not { bPlay: true } guide || guide.guideController?.mask is not { enabled: true } mask) return null;
        if (board is { IsDestroyed: false, bIsClick: true }) return null;
        // the hole's centre is kept on the overlay's canvas, centred and y up
        var size = RectTransform.CanvasSize;
        return new Vector2(size.X / 2f + mask._Center.X, size.Y / 2f - mask._Center.Y);
    }

    private void ShowHighlight(bool boardInFront)
    {
        if (Highlight == null) return;
        GameCubeCollect? cube = null;
        if (board != null && Highlighted is { } at)
        {
            // a cleared cube's cell passes the highlight to the nearest cube left standing
            Highlighted = BoardCursor.Keep(board.StandingCubes, at);
            if (Highlighted is { } kept) cube = board.Cubes[kept.Column, kept.Row];
        }
        var shown = boardInFront && cube is { IsDestroyed: false, gameObject.activeInHierarchy: true };
        Highlight.gameObject.SetActive(shown);
        // it follows the cube as it falls or slides into its cell
        if (shown) Highlight.transform.position = cube!.transform.position;
    }

    // ---- the panel in front ---------------------------------------------------------------------

    private void OnPanel(GameObject panel, KeyPress press)
    {
        if (panel != _focusPanel)
        {
            _focusPanel = panel;
            Focused = null;
        }
        switch (press.Key)
        {
            case Key.Tab:
                var buttons = PanelButtons.Of(panel);
                if (buttons.Count == 0) { Focused = null; break; }
                var index = Focused == null ? -1 : buttons.IndexOf(Focused);
                index = index < 0 ? (press.Shift ? buttons.Count - 1 : 0)
                    : (index + (press.Shift ? buttons.Count - 1 : 1)) % buttons.Count;
                Focused = buttons[index];
                break;
            case Key.Enter or Key.Space:
                // only a button that can still be pressed: one switched off or covered since it took the focus is not
                if (Focused != null && PanelButtons.Of(panel).Contains(Focused)) TapAt(PanelButtons.CentreOf(Focused));
                break;
            case Key.Escape:
                if (PanelButtons.CloseOf(panel) is { } close) TapAt(PanelButtons.CentreOf(close));
                break;
        }
    }

    private void ShowFocus()
    {
        var button = Focused;
        var shown = button is { IsDestroyed: false, activeInHierarchy: true } && button.rectTransform != null;
        if (!shown)
        {
            FocusFrame?.gameObject.SetActive(false);
            return;
        }
        var frame = FocusFrame ??= BuildFocusFrame();
        frame.gameObject.SetActive(true);
        Span<Vector3> corners = stackalloc Vector3[4];
        button!.rectTransform!.GetWorldCorners(corners);
        var low = CanvasSpace.ToCanvas(new Vector2(corners[0].X, corners[0].Y));
        var high = CanvasSpace.ToCanvas(new Vector2(corners[2].X, corners[2].Y));
        var centre = (low + high) / 2f;
        var size = Vector2.Abs(high - low) + new Vector2(2f * FocusMargin);
        var rect = frame.rectTransform!;
        // the frame's canvas spans the whole screen with its centre at the middle, y up
        rect.anchoredPosition = new Vector2(centre.X - RectTransform.CanvasSize.X / 2f, RectTransform.CanvasSize.Y / 2f - centre.Y);
        rect.sizeDelta = size;
    }

    /// <summary>The focus frame's canvas is made on the first Tab: the interface pictures are painted by then.</summary>
    private Image BuildFocusFrame()
    {
        GameArt.RequireInterface();
        var canvas = Ui.Canvas("KeyFocus", FocusSortingOrder);
        canvas.transform.SetParent(transform, worldPositionStays: false);
        return Ui.Image(canvas.transform, "FocusFrame", GameArt.Sprite(ArtNames.FocusFrame), new Vector2(100f, 100f), Vector2.Zero, sliced: true);
    }

    /// <summary>A press and release at one canvas point, dispatched with the next frame's pointer reports.</summary>
    private static void TapAt(Vector2 canvasPoint)
    {
        var pointer = PointerInput.Instance;
        // a held mouse button owns the pointer; a key does not take it over in the middle of a press or drag
        if (pointer.IsPressed) return;
        pointer.PointerDown(canvasPoint);
        pointer.PointerUp(canvasPoint);
    }
}
