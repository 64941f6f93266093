using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.RedPackets;

/// <summary>
/// How the reward flight looks: its own canvas above the panels with the bonus banner and the ingots and red bags
/// that fly to the HUD, scattered around the middle of the screen where the reward panels sit.
/// </summary>
public sealed partial class RedBagGoldAni
{
    /// <summary>Above the panels and the tutorial, below the host's dialogs and ads.</summary>
    public const int SortingOrder = 500;

    public const int IconCount = 8;

    /// <summary>The flight on its own canvas, built once per process; later calls return the one there is.</summary>
    public static RedBagGoldAni Ensure()
    {
        if (Registered is { } existing) return existing;
        GameArt.RequireInterface();
        return Ui.Canvas("RedBagGoldAni", SortingOrder).gameObject.AddComponent<RedBagGoldAni>();
    }

    /// <summary>The bonus banner and the icons that fly, under this component's canvas.</summary>
    private void Load()
    {
        var root = transform;

        var banner = Ui.Image(root, "tool", GameArt.Sprite(ArtNames.Header), new Vector2(560f, 163f), new Vector2(0f, 330f));
        var text = Ui.Label(banner.transform, "Moneny", "", 36, Color.white, new Vector2(380f, 60f), new Vector2(0f, -4f), outline: Color.FromHex("#8F1016"));
        banner.gameObject.SetActive(false);

        var gold = new GameObject[IconCount];
        var red = new GameObject[IconCount];
        for (var i = 0; i < IconCount; i++)
        {
            var (goldAt, redAt) = StartPoints(i);
            gold[i] = Ui.Image(root, "Gold_" + i, GameArt.Sprite(ArtNames.Ingot), new Vector2(72f, 57f), goldAt).gameObject;
            red[i] = Ui.Image(root, "RedBag_" + i, GameArt.Sprite(ArtNames.Cash), new Vector2(80f, 96f), redAt).gameObject;
            gold[i].SetActive(false);
            red[i].SetActive(false);
        }

        Gold = gold;
        obj_RedBag = red;
        tool = banner.gameObject;
        Moneny = text;
    }

    /// <summary>Two loose rings around the screen's middle, the ingots on the inner one, a little apart from each other.</summary>
    private static (Vector2 Gold, Vector2 Red) StartPoints(int i)
    {
        var angle = i * MathF.Tau / IconCount;
        var gold = new Vector2(MathF.Cos(angle) * 120f, 140f + MathF.Sin(angle) * 90f);
        var red = new Vector2(MathF.Cos(angle + 0.4f) * 200f, 140f + MathF.Sin(angle + 0.4f) * 150f);
        return (gold, red);
    }
}
