/*
 * Builds the demo's objects in code, in one pass through Build. World objects (tiles, spinner,
 * crowd quads) are placed in world units and share one white sprite that each renderer tints,
 * while the panel and labels hang under a canvas and use its much larger units. BuildCrowd adds
 * load on request and takes the sprite and canvas that Build has already made.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Input;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;
using Color = Tapzolo.Engine.Rendering.Color;

namespace Tapzolo.EngineDemo;

/// <summary>The demo's scene: a camera over a row of tiles, a panel with Chinese text, and optionally a crowd for measuring.</summary>
internal static class DemoScene
{
    public const string Message = "点击同色方块消除,全部消除闯关成功！";

    /// <summary>
    /// Callers index this modulo its length, so colours can be added or removed freely, but index 1
    /// must exist for the spinner.
    /// </summary>
    private static readonly Color[] TileColours =
    [
        Color.FromHex("#E84A5F"), Color.FromHex("#FFB400"), Color.FromHex("#2ECC71"), Color.FromHex("#3498DB"), Color.FromHex("#9B59B6"),
    ];

    public static void Build(bool crowd)
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.transform.position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>(c => c.backgroundColor = Color.FromHex("#23395B"));

        // 96 pixels at 96 / 0.41 pixels per unit make the tile 0.41 units wide. The board's step
        // of 0.43 then leaves a gap of 0.02 between tiles.
        var tile = new Sprite("tile", RoundedSquare.Paint(96, 18f), pixelsPerUnit: 96f / 0.41f);
        var board = new GameObject("Board");
        board.transform.position = new Vector3(0, 1.2f, 0);
        for (var i = 0; i < 10; i++)
        for (var row = 0; row < 2; row++)
        {
            var cube = new GameObject($"Cube{row}_{i}", parent: board.transform);
            // Subtracting 4.5 centres ten columns on the board: i = 0 gives x = -1.935 and i = 9
            // gives 1.935.
            cube.transform.localPosition = new Vector3((i - 4.5f) * 0.43f, row * 0.43f, 0);
            // Adding the row shifts the colours by one, so tiles side by side or one above the
            // other never match.
            cube.AddComponent<SpriteRenderer>(r => { r.sprite = tile; r.color = TileColours[(i + row) % TileColours.Length]; });
        }
        var spinner = new GameObject("Spinner");
        spinner.transform.position = new Vector3(0, -1.6f, 0);
        spinner.transform.localScale = new Vector3(3, 3, 1);
        spinner.AddComponent<SpriteRenderer>(r => { r.sprite = tile; r.color = TileColours[1]; r.sortingOrder = 1; });
        spinner.AddComponent<Spin>();
        // The size repeats the sprite's unscaled width of 0.41 and must change with it.
        spinner.AddComponent<BoxCollider>(b => b.size = new Vector2(0.41f, 0.41f));
        spinner.AddComponent<EventEcho>();

        var canvas = GameObject.CreateUi("Canvas");
        canvas.rectTransform!.StretchToParent();
        canvas.AddComponent<Canvas>();

        var panel = GameObject.CreateUi("Panel", canvas.transform);
        panel.rectTransform!.sizeDelta = new Vector2(640, 220);
        panel.rectTransform.anchoredPosition = new Vector2(0, 420);
        panel.AddComponent<Image>(i => i.color = new Color(1, 1, 1, 0.92f));
        panel.AddComponent<EventEcho>();

        AddLabel(panel.transform, "Message", Message, 32f, Color.FromHex("#333333"), new Vector2(0, 40), new Vector2(600, 100), bold: false, outline: null);
        AddLabel(panel.transform, "Level", "第12关  当前：320  目标：1000  0.30元", 26f, Color.FromHex("#E84A5F"), new Vector2(0, -50), new Vector2(600, 60), bold: true, outline: null);
        AddLabel(canvas.transform, "Banner", "闯关成功", 64f, Color.FromHex("#FFE066"), new Vector2(0, -420), new Vector2(600, 100), bold: true, outline: Color.FromHex("#B8430B"));

        if (crowd) BuildCrowd(tile, canvas.transform);
    }

    /// <summary>300 world quads and 100 labels, for the frame-rate figure.</summary>
    private static void BuildCrowd(Sprite tile, Transform canvas)
    {
        var crowd = new GameObject("Crowd");
        for (var i = 0; i < 300; i++)
        {
            var go = new GameObject($"q{i}", parent: crowd.transform);
            // The remainder picks one of 20 columns and the integer division one of 15 rows: i =
            // 299 is column 19, row 14, at x = 1.71, y = -1.24.
            go.transform.position = new Vector3((i % 20 - 9.5f) * 0.18f, (i / 20 - 7f) * 0.18f - 2.5f, 0);
            go.transform.localScale = new Vector3(0.4f, 0.4f, 1);
            go.AddComponent<SpriteRenderer>(r => { r.sprite = tile; r.color = TileColours[i % TileColours.Length]; r.sortingOrder = 2; });
            // Speeds run from 30 to 89 degrees per second, so the quads drift out of step.
            go.AddComponent<Spin>(s => s.degreesPerSecond = 30 + i % 60);
        }
        // Five columns run from x = -280 to 280. The integer division i / 5 happens before the
        // multiplication, giving 20 rows from y = 250 down to -206.
        for (var i = 0; i < 100; i++)
            AddLabel(canvas, $"t{i}", $"第{i}关 +{i * 7}元", 20f, Color.white, new Vector2((i % 5 - 2) * 140, 250 - i / 5 * 24), new Vector2(140, 24), bold: i % 2 == 0, outline: null);
    }

    private static void AddLabel(Transform parent, string name, string text, float size, Color colour, Vector2 at, Vector2 box, bool bold, Color? outline)
    {
        var go = GameObject.CreateUi(name, parent);
        go.rectTransform!.sizeDelta = box;
        go.rectTransform.anchoredPosition = at;
        go.AddComponent<Label>(l =>
        {
            l.text = text;
            l.fontSize = size;
            l.color = colour;
            l.bold = bold;
            l.alignment = TextAlign.Center;
            // A null outline leaves the label's own outline settings as they are.
            if (outline is { } o) { l.outlineColor = o; l.outlineWidth = 3f; }
        });
    }
}
