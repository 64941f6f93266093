using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.Resources;
using Tapzolo.Engine.UI;

namespace Tapzolo.Game.Shell;

/// <summary>The view of one barrage line: the masked name, the amount and the avatar.</summary>
public sealed class Bullet : Component
{
    public Label? Txt_Icon;
    public Label? Txt_Moneny;
    public GameObject? Icon;

    public void Fill(BulletPick pick, string amount)
    {
        if (Txt_Icon != null) Txt_Icon.text = pick.MaskedName;
        if (Txt_Moneny != null) Txt_Moneny.text = amount;
        if (Icon?.GetComponent<Image>() is { } image && pick.User.img is { Length: > 0 } img)
            image.sprite = ResourceLibrary.Shared.Load<Sprite>("Icon/" + img) ?? image.sprite;
    }
}
