using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Host;

/// <summary>
/// One host dialog on the top layer, in the game's own panel look: the panels' shade takes every tap, the
/// window carries the title on its ribbon, the text, and a row of painted buttons (the first one the main
/// choice). Choosing a button closes the dialog and answers with the button's position; the corner's close
/// button answers like the last one, which is always the choice that declines or dismisses.
/// </summary>
internal static class DialogView
{
    public static readonly Vector2 WindowSize = new(600f, 500f);
    private static readonly Vector2 ButtonSize = new(0f, 96f);
    private const float ButtonGap = 18f;
    private const float MaxButtonWidth = 240f;

    public static Task<int> Ask(string name, string title, string body, params string[] buttons)
    {
        if (buttons.Length == 0) throw new ArgumentException("a dialog needs at least one button", nameof(buttons));
        var answer = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        MainThread.Run(() => Build(name, title, body, buttons, answer));
        return answer.Task;
    }

    private static void Build(string name, string title, string body, string[] buttons, TaskCompletionSource<int> answer)
    {
        var parts = PanelChrome.Window(name, title, WindowSize);
        var root = parts.Root;
        root.transform.SetParent(HostLayer.Root(), worldPositionStays: false);
        var shade = Ui.Image(root.transform, "Shade", null, new Vector2(4000f, 4000f), Vector2.Zero, raycast: true);
        shade.color = PanelChrome.ShadeColour;
        shade.transform.SetAsFirstSibling();

        var content = parts.Content;
        var contentSize = ((RectTransform)content).sizeDelta;
        PanelChrome.Text(content, "Body", body, 30f, new Vector2(contentSize.X - 24f, contentSize.Y - ButtonSize.Y - 40f),
            new Vector2(0f, (ButtonSize.Y + 24f) / 2f));

        void Choose(int chosen)
        {
            if (root.IsDestroyed) return;
            GameObject.Destroy(root);
            answer.TrySetResult(chosen);
        }

        // the row fills the window's width, but one or two buttons keep a button's proportions, centred
        var width = Math.Min(MaxButtonWidth, (contentSize.X - ButtonGap * (buttons.Length - 1)) / buttons.Length);
        var row = buttons.Length * width + ButtonGap * (buttons.Length - 1);
        for (var i = 0; i < buttons.Length; i++)
        {
            var chosen = i;
            var x = -row / 2f + width / 2f + i * (width + ButtonGap);
            var colour = i == 0 ? ButtonColour.Red : ButtonColour.Blue;
            var button = PanelChrome.Button(content, "Button" + i, buttons[i], colour, new Vector2(width, ButtonSize.Y), new Vector2(x, ButtonSize.Y / 2f + 4f), Ui.Bottom,
                fontSize: buttons.Length > 2 ? 30f : 34f);
            button.onClick.AddListener(() => Choose(chosen));
        }
        parts.Close?.onClick.AddListener(() => Choose(buttons.Length - 1));
    }
}
