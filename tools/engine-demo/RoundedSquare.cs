using Tapzolo.Engine.Rendering;

namespace Tapzolo.EngineDemo;

/// <summary>A white rounded square with soft edges, painted pixel by pixel, to tint into coloured tiles.</summary>
internal static class RoundedSquare
{
    public static Texture Paint(int size, float radius)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // distance outside the rounded rectangle, measured from pixel centres; one pixel of edge blend
            var px = MathF.Abs(x + 0.5f - size / 2f) - (size / 2f - radius);
            var py = MathF.Abs(y + 0.5f - size / 2f) - (size / 2f - radius);
            var outside = MathF.Sqrt(MathF.Max(px, 0) * MathF.Max(px, 0) + MathF.Max(py, 0) * MathF.Max(py, 0)) + MathF.Min(MathF.Max(px, py), 0) - radius;
            var coverage = Math.Clamp(0.5f - outside, 0f, 1f);
            // a lighter top half so the tiles read as raised
            var shade = (byte)(y < size / 2 ? 255 : 225);
            var i = (y * size + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = shade;
            pixels[i + 3] = (byte)(coverage * 255f + 0.5f);
        }
        return new Texture("rounded-square", size, size, pixels);
    }
}
