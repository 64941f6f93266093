namespace Tapzolo.Engine.UI;

/// <summary>How an image fills its rectangle with its sprite.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-sliced by the sprite's border: corners keep their size, edges and centre stretch.</summary>
    Sliced,
    /// <summary>Only a part of the sprite, <see cref="Image.fillAmount"/> of it, from <see cref="Image.fillOrigin"/> (progress bars).</summary>
    Filled,
}
