using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// How a task row looks: a light inset strip with the reward's red packet and amount on the left, the task and
/// its progress bar in the middle, and the button on the right.
/// </summary>
public sealed partial class TaskItem
{
    public static readonly Vector2 RowSize = new(620f, 122f);
    public static readonly Vector2 ButtonSize = new(148f, 66f);

    public Button? btn_Get { get; private set; }
    public Label? btn_Label { get; private set; }
    public Label? Txt_Moneny { get; private set; }
    public Label? Txt_Number { get; private set; }
    public Label? Level { get; private set; }
    public Slider? slider { get; private set; }

    /// <summary>A row under <paramref name="content"/>, anchored at the content's top left like every row slot.</summary>
    public static TaskItem Create(Transform content, string name, Vector2 anchoredPosition)
    {
        var strip = Ui.Image(content, name, GameArt.Sprite(ArtNames.Inset), RowSize, anchoredPosition, Ui.TopLeft, sliced: true);
        return strip.gameObject.AddComponent<TaskItem>();
    }

    private void Load()
    {
        var t = transform;
        var half = RowSize.X / 2f;
        Ui.Image(t, "Icon", GameArt.Sprite(ArtNames.Cash), new Vector2(56f, 67f), new Vector2(-half + 58f, 14f));
        var money = Ui.Label(t, "Txt_Moneny", "", 26, PanelChrome.TitleOutline, new Vector2(104f, 32f), new Vector2(-half + 58f, -38f));

        var text = Ui.Label(t, "Txt_Number", "", 28, PanelChrome.BodyText, new Vector2(300f, 40f), new Vector2(-half + 272f, 22f), align: TextAlign.Left);
        var bar = ProgressBar.Build(t, "slider", new Vector2(230f, 24f), new Vector2(-half + 237f, -26f));
        var level = Ui.Label(t, "Level", "", 22, PanelChrome.MutedText, new Vector2(70f, 28f), new Vector2(-half + 392f, -26f), align: TextAlign.Left, bold: false);

        var button = Ui.Button(t, "btn_Get", GameArt.Sprite(ArtNames.RowGo), ButtonSize, new Vector2(half - 94f, 0f), sliced: true);
        button.colors = PanelChrome.PressedTint;
        var caption = Ui.Label(button.transform, "Text", "", 30, PanelChrome.ButtonText, ButtonSize - new Vector2(30f, 22f), new Vector2(0f, 3f),
            outline: RowButtonLook.Go.Outline);

        btn_Get = button;
        btn_Label = caption;
        Txt_Moneny = money;
        Txt_Number = text;
        Level = level;
        slider = bar;
    }
}
