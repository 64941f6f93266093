using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Diagnostics;

/// <summary>How the log looks: light lines on the dark backdrop, a clipped scrolling list, the clear button below.</summary>
public sealed partial class LoggerView
{
    public const string Title = "日志";
    public const string ClearText = "清空";

    /// <summary>The line colours: lighter shades of red, yellow, blue and green that read on the dark backdrop.</summary>
    public static class Colours
    {
        public static readonly Color Plain = Color.white;
        public static readonly Color Error = Color.FromHex("#FF5A52");
        public static readonly Color Warning = Color.FromHex("#FFD23F");
        public static readonly Color Sdk = Color.FromHex("#4DA3FF");
        public static readonly Color Track = Color.FromHex("#4CD964");
    }

    public static readonly Color Panel = Color.FromHex("#14171C");

    /// <summary>The log on a screen of its own.</summary>
    public static LoggerView Create()
    {
        var screen = DiagnosticsScreen.Build("LoggerScreen", Title);
        return Create(screen, new Vector2(700f, 1150f), new Vector2(0f, -115f - 575f), Ui.Top);
    }

    /// <summary>The log in a rectangle of another screen, its clear button along the bottom edge.</summary>
    public static LoggerView Create(Transform parent, Vector2 size, Vector2 offset, Vector2 anchor)
    {
        var area = Ui.Image(parent, nameof(LoggerView), null, size, offset, anchor);
        area.color = Panel;
        return area.gameObject.AddComponent<LoggerView>();
    }

    private void Load()
    {
        // made as a bare singleton it has no screen to build on: it still collects, and shows nothing
        if (gameObject.rectTransform is not { } area) return;
        var t = transform;
        var size = area.sizeDelta;
        const float buttonRow = 110f;
        var viewImage = Ui.Image(t, "scrollRect", null, new Vector2(size.X, size.Y - buttonRow), new Vector2(0f, buttonRow / 2f), raycast: true);
        // unseen, but it catches the drags and the wheel over the lines, which take no pointer themselves
        viewImage.color = Color.clear;
        var view = viewImage.gameObject;
        view.AddComponent<RectMask>();
        scrollRect = view.AddComponent<ScrollList>();
        var content = Ui.Node(view.transform, "Content", new Vector2(size.X, 0f), Vector2.Zero, Ui.Top);
        content.rectTransform!.pivot = new Vector2(0.5f, 1f);
        content.AddComponent<VerticalStack>(s =>
        {
            s.spacing = 4f;
            s.padding = new Padding(8f, 8f, 6f, 6f);
        });
        scrollRect.content = content.rectTransform;
        txtItem = Ui.Label(content.transform, "txtItem", "", 22, Colours.Plain, new Vector2(size.X - 16f, 28f), Vector2.Zero, align: TextAlign.TopLeft, bold: false);
        txtItem.wordWrap = true;
        txtItem.overflow = TextOverflow.Overflow;
        btnClear = DiagnosticsScreen.Button(t, "btnClear", ClearText, new Vector2(200f, 84f), new Vector2(0f, buttonRow / 2f), Ui.Bottom, 30f);
    }

    /// <summary>A copy of the template line with the message, as tall as its wrapped text.</summary>
    private Label? NewLine(string text, Color colour)
    {
        if (txtItem == null || scrollRect?.content is not { } content) return null;
        var size = txtItem.rectTransform.sizeDelta;
        var line = Ui.Label(content, "Line", text, txtItem.fontSize, colour, size, Vector2.Zero, align: txtItem.alignment, bold: false);
        line.wordWrap = true;
        line.overflow = TextOverflow.Overflow;
        line.richText = false;
        line.rectTransform.sizeDelta = size with { Y = MathF.Max(size.Y, line.preferredHeight) };
        return line;
    }
}
