using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Scenes;

namespace Tapzolo.Host;

/// <summary>
/// One host dialog on the top layer: a shade that takes every tap, a card with a title, a text and a row of
/// buttons. Choosing a button closes the dialog and answers with the button's position.
/// </summary>
internal static class DialogView
{
    private static readonly Color Shade = new(0f, 0f, 0f, 0.6f);
    private static readonly Color Card = new(1f, 1f, 1f);
    private static readonly Color Ink = new(0.15f, 0.15f, 0.15f);
    private static readonly Color Primary = new(0.2f, 0.68f, 0.35f);
    private static readonly Color Secondary = new(0.75f, 0.75f, 0.75f);

    public static Task<int> Ask(string name, string title, string body, params string[] buttons)
    {
        var answer = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        MainThread.Run(() => Build(name, title, body, buttons, answer));
        return answer.Task;
    }

    private static void Build(string name, string title, string body, string[] buttons, TaskCompletionSource<int> answer)
    {
        var root = Ui.Stretch(HostLayer.Root(), name);
        Ui.Image(root.transform, "Shade", null, new Vector2(4000, 4000), Vector2.Zero, raycast: true).color = Shade;
        var card = Ui.Image(root.transform, "Card", null, new Vector2(600, 520), Vector2.Zero, raycast: true);
        card.color = Card;
        Ui.Label(card.transform, "Title", title, 40, Ink, new Vector2(540, 70), new Vector2(0, -60), Ui.Top);
        var text = Ui.Label(card.transform, "Body", body, 28, Ink, new Vector2(520, 240), new Vector2(0, 20), bold: false);
        text.wordWrap = true;
        var width = (540f - 20f * (buttons.Length - 1)) / buttons.Length;
        for (var i = 0; i < buttons.Length; i++)
        {
            var chosen = i;
            var x = -270f + width / 2 + i * (width + 20f);
            var button = Ui.Button(card.transform, "Button" + i, null, new Vector2(width, 80), new Vector2(x, 70), Ui.Bottom);
            button.GetComponent<Tapzolo.Engine.UI.Image>()!.color = i == 0 ? Primary : Secondary;
            Ui.Label(button.transform, "Text", buttons[i], 30, i == 0 ? Card : Ink, new Vector2(width, 80), Vector2.Zero, align: TextAlign.Center);
            button.onClick.AddListener(() =>
            {
                if (root.IsDestroyed) return;
                GameObject.Destroy(root);
                answer.TrySetResult(chosen);
            });
        }
    }
}
