using System.Numerics;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;

namespace Tapzolo.Game.Widgets;

/// <summary>Prize and chip icons: the picture at its own size, scaled as a whole to the place it is shown in.</summary>
internal static class IconImage
{
    /// <summary>Shows the named picture within a square of <paramref name="side"/>, or hides the image when there is no name.</summary>
    public static void Show(Image? image, string? name, float side) => Show(image, name == null ? null : GameArt.Sprite(name), side);

    /// <summary>
    /// Shows <paramref name="sprite"/> within a square of <paramref name="side"/>; without one the image is hidden,
    /// since an image with no picture draws a plain block.
    /// </summary>
    public static void Show(Image? image, Sprite? sprite, float side)
    {
        if (image == null) return;
        image.sprite = sprite;
        image.enabled = sprite != null;
        image.SetNativeSize();
        if (sprite != null) image.transform.localScale = new Vector3(side / Math.Max(sprite.Width, sprite.Height));
    }
}
