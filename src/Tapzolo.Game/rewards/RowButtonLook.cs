using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// The look of a reward row's button (level rewards and tasks alike): its picture, its caption and the caption's
/// outline. A null sprite leaves the button without a picture.
/// </summary>
public readonly record struct RowButtonLook(string Label, string? Sprite, Color Outline)
{
    public static readonly RowButtonLook Go = new("去完成", ArtNames.RowGo, Rgb(29, 160, 0));
    public static readonly RowButtonLook Claim = new("领取", ArtNames.RowClaim, Rgb(182, 110, 2));
    public static readonly RowButtonLook Claimed = new("已领取", ArtNames.RowClaimed, Rgb(86, 86, 86));

    /// <summary>The tasks panel's header before a lottery chance is reached: go and earn it.</summary>
    public static readonly RowButtonLook Earn = new("去赚钱", ArtNames.RowEarn, Rgb(143, 16, 22));

    /// <summary>A level task not reached yet: the claimed picture, greyed, with its own caption.</summary>
    public static readonly RowButtonLook NotReached = Claimed with { Label = "未完成" };

    public static readonly RowButtonLook Blank = new("", null, Rgb(86, 86, 86));

    /// <summary>A row by its task status: 0 not finished, 1 finished and claimable, 2 claimed, anything else blank.</summary>
    public static RowButtonLook ForStatus(int status) => status switch
    {
        0 => Go,
        1 => Claim,
        2 => Claimed,
        _ => Blank,
    };

    public void ApplyTo(Image button, Label caption)
    {
        button.sprite = Sprite is { } name ? GameArt.Sprite(name) : null;
        button.enabled = Sprite != null;
        caption.text = Label;
        caption.outlineColor = Outline;
        if (caption.outlineWidth <= 0f) caption.outlineWidth = 2f;
    }

    /// <summary>Outlines are drawn at half strength over the button's picture.</summary>
    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 128 / 255f);
}
