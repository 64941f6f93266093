using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Art;

namespace Tapzolo.Game.Tests.Art;

/// <summary>Both sprite sets, painted once for all art tests.</summary>
internal static class PaintedArt
{
    private static readonly Lazy<IReadOnlyDictionary<string, Sprite>> BoardSet = new(ArtLibrary.PaintBoardSet);
    private static readonly Lazy<IReadOnlyDictionary<string, Sprite>> InterfaceSet = new(ArtLibrary.PaintInterfaceSet);

    public static IReadOnlyDictionary<string, Sprite> Board => BoardSet.Value;
    public static IReadOnlyDictionary<string, Sprite> Interface => InterfaceSet.Value;

    public static IEnumerable<Sprite> All => Board.Values.Concat(Interface.Values);

    /// <summary>The sprite's own pixels, copied out of its texture page (RGBA, straight alpha).</summary>
    public static byte[] PixelsOf(Sprite sprite)
    {
        var r = sprite.Region;
        var pixels = new byte[r.Width * r.Height * 4];
        for (var y = 0; y < r.Height; y++)
        {
            Buffer.BlockCopy(sprite.Texture.Pixels, ((r.Y + y) * sprite.Texture.Width + r.X) * 4, pixels, y * r.Width * 4, r.Width * 4);
        }
        return pixels;
    }
}
