using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Resources;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Shell.Effects;

/// <summary>The floating tip templates, registered under the paths the tips load them from.</summary>
public static class TipTemplates
{
    public static void Register()
    {
        var library = ResourceLibrary.Shared;
        library.Register<GameObject>(FlyText.TextTemplate, TextTip);
        library.Register<GameObject>(FlyText.GoldTemplate, GoldTip);
    }

    /// <summary>A dark rounded strip with light text.</summary>
    public static GameObject TextTip()
    {
        var plate = Ui.Image(Orphan(), "TxtTips", GameArt.Sprite(ArtNames.DarkPill), new Vector2(460, 72), Vector2.Zero, sliced: true);
        plate.color = Engine.Rendering.Color.white.WithAlpha(0.92f);
        Ui.Label(plate.transform, "Text", "", 30, HudStyle.Cream, new Vector2(430, 64), Vector2.Zero);
        return Detach(plate.gameObject);
    }

    /// <summary>A gold strip with an ingot, for gains.</summary>
    public static GameObject GoldTip()
    {
        var plate = Ui.Image(Orphan(), "GoldTips", GameArt.Sprite(ArtNames.GoldPill), new Vector2(460, 76), Vector2.Zero, sliced: true);
        Ui.Image(plate.transform, "Icon", GameArt.Sprite(ArtNames.Ingot), new Vector2(56, 44), new Vector2(-190, 2));
        Ui.Label(plate.transform, "Text", "", 30, HudStyle.Brown, new Vector2(360, 64), new Vector2(20, 0));
        return Detach(plate.gameObject);
    }

    // the factories build free-standing objects; a throwaway parent gives the builders a rect to anchor to
    private static Transform Orphan() => GameObject.CreateUi("TipBuilder").transform;

    private static GameObject Detach(GameObject tip)
    {
        var holder = tip.transform.parent?.gameObject;
        tip.transform.SetParent(null, false);
        if (holder != null) GameObject.DestroyImmediate(holder);
        return tip;
    }
}
