using System.Globalization;
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// How the reels look: light rays behind a cream window with the ribbon, and in it one framed window per digit
/// (digits outside a window do not show), with a fixed point and the currency between and after them.
/// </summary>
public sealed partial class GuideWithdrawPanel
{
    public const string Title = "新手专享";
    public const string CaptionText = "新人提现红包";

    public static readonly Vector2 WindowSize = new(620f, 460f);
    public static readonly Vector2 ReelSize = new(112f, 156f);
    public const float DigitSize = 96f;
    public const float Gap = 12f;

    public static readonly Color DigitColour = Color.FromHex("#D4262C");
    public static readonly Color ReelFace = Color.FromHex("#FFF8EA");

    /// <summary>The row the reels stand in; rebuilt when the amount to spell changes.</summary>
    private Transform? _row;
    private string _spelled = "";

    public static GameObject Create()
    {
        var parts = PanelChrome.Window("GuideWithdrawPanel", Title, WindowSize, closeButton: false, offset: new Vector2(0f, 40f));
        // the rays go behind the window
        var rays = Ui.Image(parts.Root.transform, "LightBg", GameArt.Sprite(ArtNames.LightRays), new Vector2(900f, 900f), new Vector2(0f, 40f));
        rays.color = Color.FromHex("#FFE9A8").WithAlpha(0.75f);
        rays.transform.SetSiblingIndex(0);
        // a tenth of a degree a frame at sixty frames a second, at any frame rate
        rays.gameObject.AddComponent<Spin>(s => s.degreesPerSecond = 6f);
        parts.Root.AddComponent<GuideWithdrawPanel>();
        return parts.Root;
    }

    private void Load()
    {
        LightBg = transform.Find("LightBg")!.gameObject;
        var content = transform.Find("Window")!.Find("Content")!;
        Ui.Label(content, "Txt_Caption", CaptionText, 36, PanelChrome.BodyText, new Vector2(520f, 56f), new Vector2(0f, 120f));
        var plate = Ui.Image(content, "ReelPlate", GameArt.Sprite(ArtNames.Inset), new Vector2(540f, 200f), new Vector2(0f, -40f), sliced: true);
        _row = Ui.Node(plate.transform, "Reels", new Vector2(520f, ReelSize.Y), Vector2.Zero).transform;
    }

    /// <summary>Builds the row for <paramref name="text"/>: a reel for each digit, the point fixed, the currency at the end.</summary>
    private void SpellAmount(string text)
    {
        if (_row == null || text == _spelled) return;
        _spelled = text;
        for (var i = _row.childCount - 1; i >= 0; i--) GameObject.DestroyImmediate(_row.GetChild(i).gameObject);

        var widths = text.Select(c => char.IsDigit(c) ? ReelSize.X : 40f).Append(76f).ToArray();
        var x = -(widths.Sum() + Gap * (widths.Length - 1)) / 2f;
        var digit = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var centre = new Vector2(x + widths[i] / 2f, 0f);
            if (char.IsDigit(text[i]))
            {
                Reel(_row, "Reel" + digit, text[i] - '0', StopTimeOf(digit), FirstDigitOf(digit), centre);
                digit++;
            }
            else
            {
                Ui.Label(_row, "Txt_Point", text[i].ToString(), DigitSize, DigitColour, new Vector2(widths[i], ReelSize.Y), centre + new Vector2(0f, -6f));
            }
            x += widths[i] + Gap;
        }
        Ui.Label(_row, "Txt_Yuan", "元", 64, DigitColour, new Vector2(widths[^1], ReelSize.Y), new Vector2(x + widths[^1] / 2f, -14f));
    }

    /// <summary>The reels stop left to right, half a second apart.</summary>
    private static float StopTimeOf(int reel) => Math.Min(0.5f + 0.5f * reel, 2f);

    /// <summary>The reels start on different digits, so while they roll together they do not all read the same.</summary>
    private static int FirstDigitOf(int reel) => (2 + 3 * reel) % 10;

    private static GuideLottery Reel(Transform parent, string name, int stopOn, float stopTime, int firstDigit, Vector2 centre)
    {
        var frame = Ui.Image(parent, name, GameArt.Sprite(ArtNames.Window), ReelSize, centre, sliced: true);
        var window = Ui.Image(frame.transform, "Window", null, ReelSize - new Vector2(16f, 16f), Vector2.Zero);
        window.color = ReelFace;
        // the window shows the centre slot; digits above and below it are clipped away
        window.gameObject.AddComponent<RectMask>();
        var reel = window.gameObject.AddComponent<GuideLottery>(r =>
        {
            r.nMoneny = stopOn;
            r.StopTime = stopTime;
            r.nCount = firstDigit;
        });
        var digits = new Label[4];
        for (var i = 0; i < digits.Length; i++)
            digits[i] = Ui.Label(window.transform, "Digit" + i.ToString(CultureInfo.InvariantCulture), "", DigitSize, DigitColour,
                new Vector2(ReelSize.X, GuideLottery.SlotSpacing), Vector2.Zero);
        reel.SetDigits(digits);
        return reel;
    }
}
