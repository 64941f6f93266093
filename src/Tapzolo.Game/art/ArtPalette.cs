/*
 * Holds the shared ramps and single colours as static fields, parsed from hex once when the class
 * is first used. Painters such as AccountPainter read them directly, while code that starts from a
 * CubeType goes through ForCube, or through Tint for an engine colour.
 */
using SkiaSharp;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Art;

/// <summary>The game's colours: candy tones for the cubes, warm red and gold for everything about money.</summary>
public static class ArtPalette
{
    public static readonly Ramp Red = Ramp.FromHex("#FF9A8C", "#F5463F", "#C0212A", "#9E1620");
    public static readonly Ramp Purple = Ramp.FromHex("#E2B3FF", "#A857F0", "#7331C2", "#5A2299");
    public static readonly Ramp Blue = Ramp.FromHex("#8EDCFF", "#2E9CF2", "#1A66C4", "#124E9C");
    public static readonly Ramp Yellow = Ramp.FromHex("#FFF38A", "#FFC928", "#E79400", "#B86F00");
    public static readonly Ramp Green = Ramp.FromHex("#B8F58C", "#55C83C", "#2F9327", "#22711C");

    public static readonly Ramp Gold = Ramp.FromHex("#FFF6B0", "#FFCC33", "#F29A0B", "#B96A00");
    public static readonly Ramp Orange = Ramp.FromHex("#FFD08A", "#FF9A2E", "#E8650E", "#B84A06");
    public static readonly Ramp CashRed = Ramp.FromHex("#FF7A6B", "#EE3B32", "#C41E22", "#8F1016");
    public static readonly Ramp Sky = Ramp.FromHex("#B5E6FF", "#5AB8FF", "#2D84E0", "#1C5DAA");
    public static readonly Ramp Grass = Ramp.FromHex("#C4F59A", "#5ED34A", "#33A22E", "#237A20");
    public static readonly Ramp Grey = Ramp.FromHex("#F1F1F4", "#C9CBD3", "#A0A3AE", "#7F838F");

    /// <summary>
    /// SKColor.Parse throws on malformed text, and a throw in a static initializer makes the whole
    /// class unusable, not just that colour.
    /// </summary>
    public static readonly SKColor Ink = SKColor.Parse("#3B2A2A");
    public static readonly SKColor Cheek = SKColor.Parse("#FF6F8A");
    public static readonly SKColor Cream = SKColor.Parse("#FFF8E7");
    public static readonly SKColor DeepRed = SKColor.Parse("#B0141C");
    public static readonly SKColor PanelTop = SKColor.Parse("#FFFDF6");
    public static readonly SKColor PanelBottom = SKColor.Parse("#FFEFD2");

    /// <summary>The colour to tint the white burst frames and particles of a cleared cube with.</summary>
    public static Color Tint(CubeType type)
    {
        // Mixes the ramp's Base and Light at 0.25, so the tint follows whatever ramp ForCube
        // returns and throws for the same types.
        var c = Brushes.Mix(ForCube(type).Base, ForCube(type).Light, 0.25f);
        // SKColor channels are bytes, and the float divisor brings them to 0 to 1: 51 becomes 0.2,
        // where integer division would give 0.
        return new Color(c.Red / 255f, c.Green / 255f, c.Blue / 255f);
    }

    /// <summary>
    /// The arms cover the same five colours as ArtNames.CubeColours; a colour added there needs an
    /// arm here too, or asking for its ramp or tint throws.
    /// </summary>
    public static Ramp ForCube(CubeType type) => type switch
    {
        CubeType.Red => Red,
        CubeType.Purple => Purple,
        CubeType.Blue => Blue,
        CubeType.Yellow => Yellow,
        CubeType.Green => Green,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no cube is painted for this colour"),
    };
}
