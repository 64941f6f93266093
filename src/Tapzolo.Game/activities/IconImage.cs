using System.Numerics;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;

namespace Tapzolo.Game.Activities;

/// <summary>Prize and chip icons: the picture at its own size, scaled as a whole to the place it is shown in.</summary>
internal static class IconImage
{
    /// <summary>Shows the named picture within a square of <paramref name="side"/>, or hides the image when there is no name.</summary>
    public static void Show(Image? image, string? name, float side)
    {
        if (image == null) return;
        image.sprite = name == null ? null : GameArt.Sprite(name);
        image.enabled = name != null;
        image.SetNativeSize();
        if (image.sprite is { } s) image.transform.localScale = new Vector3(side / Math.Max(s.Width, s.Height));
    }
}
