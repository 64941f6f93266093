using System.Runtime.InteropServices;
using SkiaSharp;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Game.Backend;

/// <summary>Turns downloaded image bytes into a texture and a texture into the PNG kept in the cache.</summary>
internal static class AvatarPicture
{
    // An avatar is a few hundred pixels wide; a file that claims far more is refused before its pixels are allocated.
    private const long MaxPixels = 4096L * 4096L;

    /// <summary>The picture as straight-alpha RGBA, or null when the bytes are not an image this build can read.</summary>
    public static Texture? Decode(byte[] bytes, string name)
    {
        if (bytes.Length == 0) return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null) return null;
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width <= 0 || height <= 0 || (long)width * height > MaxPixels) return null;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput)) return null;
        var rgba = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
            Marshal.Copy(bitmap.GetPixels() + row * bitmap.RowBytes, rgba, row * width * 4, width * 4);
        return new Texture(name, width, height, rgba);
    }

    public static byte[] EncodePng(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        for (var row = 0; row < texture.Height; row++)
            Marshal.Copy(texture.Pixels, row * texture.Width * 4, bitmap.GetPixels() + row * bitmap.RowBytes, texture.Width * 4);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
