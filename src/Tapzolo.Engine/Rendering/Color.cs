/*
 * Holds an immutable colour with blending, tinting and parsing from text. Hex text goes through
 * TryParseHex into one packed integer that FromRgba32 splits into components, while TryParseName
 * maps a fixed set of words. Both parsers return false with white as the result when they fail,
 * and FromHex throws instead. Components are not clamped on construction.
 */
using System.Globalization;

namespace Tapzolo.Engine.Rendering;

/// <summary>A straight-alpha colour with components 0..1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color red = new(1, 0, 0);
    public static readonly Color green = new(0, 1, 0);
    public static readonly Color blue = new(0, 0, 1);
    public static readonly Color yellow = new(1, 0.92f, 0.016f);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color Lerp(Color x, Color y, float t)
    {
        // Clamping keeps the blend between the two ends: t = 1.5 gives y, not a colour beyond it.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA" (the '#' optional); false for anything else.</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        color = white;
        var s = text.Trim();
        if (s.StartsWith('#')) s = s[1..];
        if (s.Length is not (6 or 8)) return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits carry no alpha, so they move up a byte and get full opacity: FF8000 becomes
        // 0xFF8000FF, which unpacks to red 1, green 128/255, blue 0, alpha 1.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = FromRgba32(v);
        return true;
    }

    public static Color FromHex(string text) => TryParseHex(text, out var c) ? c : throw new FormatException($"not a colour: {text}");

    /// <summary>0xRRGGBBAA.</summary>
    public static Color FromRgba32(uint v) =>
        new(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);

    /// <summary>The colour names rich text accepts besides hexadecimal values.</summary>
    public static bool TryParseName(string name, out Color color)
    {
        switch (name.Trim().ToLowerInvariant())
        {
            case "white": color = white; return true;
            case "black": color = black; return true;
            case "red": color = red; return true;
            // Half-intensity, unlike the static green field at full 1; yellow below also differs
            // from its field, so swapping in the fields would change how named text colours look.
            case "green": color = new Color(0, 0.5f, 0); return true;
            case "blue": color = blue; return true;
            case "yellow": color = new Color(1, 1, 0); return true;
            case "orange": color = new Color(1, 0.647f, 0); return true;
            case "grey" or "gray": color = new Color(0.5f, 0.5f, 0.5f); return true;
            default: color = white; return false;
        }
    }
}

/// <summary>Something with a tint and opacity that tweens and clips can change (sprites, images, labels).</summary>
public interface IColorTarget
{
    Color color { get; set; }
}
