using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.Resources;

namespace Tapzolo.Game.Art;

/// <summary>
/// The game's pictures, painted at start-up. The board set is small and quick, for the first frame; the
/// interface set (HUD, panels, buttons, icons) can be painted afterwards on a worker thread.
/// </summary>
public static class ArtLibrary
{
    public static IReadOnlyDictionary<string, Sprite> PaintBoardSet() => SpriteSheetPainter.Paint("Board", BoardArt.Specs());

    public static IReadOnlyDictionary<string, Sprite> PaintInterfaceSet()
    {
        var sprites = new Dictionary<string, Sprite>(SpriteSheetPainter.Paint("Interface", InterfaceArt.Specs()), StringComparer.Ordinal);
        foreach (var (alias, of) in InterfaceArt.Aliases())
        {
            var s = sprites[of];
            sprites.Add(alias, new Sprite(alias, s.Texture, s.Region, s.Pivot, s.PixelsPerUnit, s.Border));
        }
        return sprites;
    }

    /// <summary>Makes painted pictures loadable by their names ("Icon/…", "Tips/…", "Cube/…").</summary>
    public static void Register(ResourceLibrary library, IReadOnlyDictionary<string, Sprite> sprites)
    {
        foreach (var (name, sprite) in sprites) library.RegisterValue(name, sprite);
    }
}
