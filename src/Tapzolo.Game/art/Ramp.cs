using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>The tones of one glossy colour: the lit top, the body, the shaded bottom edge and the outline.</summary>
public readonly record struct Ramp(SKColor Light, SKColor Base, SKColor Dark, SKColor Edge)
{
    public static Ramp FromHex(string light, string body, string dark, string edge) =>
        new(SKColor.Parse(light), SKColor.Parse(body), SKColor.Parse(dark), SKColor.Parse(edge));
}
