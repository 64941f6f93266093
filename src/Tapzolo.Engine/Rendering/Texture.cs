namespace Tapzolo.Engine.Rendering;

/// <summary>
/// A picture painted in memory (straight-alpha RGBA, row-major, top row first).
/// The window driver uploads it to the GPU on first use and keeps the handle here.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; private set; }

    /// <summary>True once <see cref="ReleasePixels"/> has dropped the in-memory copy.</summary>
    public bool PixelsReleased { get; private set; }

    /// <summary>
    /// Drops the in-memory copy once the pixels live on the device, so a picture is not held twice;
    /// drawing goes through <see cref="DeviceHandle"/> from then on.
    /// </summary>
    public void ReleasePixels()
    {
        Pixels = [];
        PixelsReleased = true;
    }

    /// <summary>Set by the renderer that uploaded the pixels; null until then and in headless runs.</summary>
    public object? DeviceHandle { get; set; }
}
