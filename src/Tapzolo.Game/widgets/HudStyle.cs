using Tapzolo.Engine.Rendering;

namespace Tapzolo.Game.Widgets;

/// <summary>The HUD's palette, shared by its bars, tips and barrage.</summary>
public static class HudStyle
{
    public static readonly Color Cream = Color.FromHex("#FFF8E7");
    public static readonly Color Brown = Color.FromHex("#7A3B12");
    public static readonly Color Gold = Color.FromHex("#FFE27A");
    public static readonly Color DeepRed = Color.FromHex("#9E1620");
    public static readonly Color Shade = Color.FromHex("#2A1406").WithAlpha(0.55f);
    public static readonly Color Muted = Color.FromHex("#C9B7A6");

    /// <summary>The red of a tip that says no: light enough to read on the dark tip strip.</summary>
    public static readonly Color WarningRed = Color.FromHex("#FF7A6B");
}
