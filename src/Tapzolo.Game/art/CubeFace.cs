namespace Tapzolo.Game.Art;

/// <summary>Each colour gets its own expression, so the two colours of a level differ in shape as well as hue.</summary>
public enum CubeFace
{
    Smile,
    Wink,
    Surprised,
    Grin,
    CatMouth,
}
