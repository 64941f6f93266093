using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;

namespace Tapzolo.Game.Rewards;

/// <summary>The look of a reward row's button: its picture, its caption and the caption's outline.</summary>
public sealed record RowButtonLook(string Sprite, string Caption, Color Outline)
{
    public static readonly RowButtonLook Go = new(ArtNames.RowGo, "去完成", Translucent(29, 160, 0));
    public static readonly RowButtonLook Claim = new(ArtNames.RowClaim, "领取", Translucent(182, 110, 2));
    public static readonly RowButtonLook Claimed = new(ArtNames.RowClaimed, "已领取", Translucent(86, 86, 86));

    public void ApplyTo(Image button, Label caption)
    {
        button.sprite = GameArt.Sprite(Sprite);
        caption.text = Caption;
        caption.outlineColor = Outline;
        if (caption.outlineWidth <= 0f) caption.outlineWidth = 2f;
    }

    /// <summary>An outline colour at half opacity (alpha 128 of 255).</summary>
    private static Color Translucent(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 128f / 255f);
}
