using Tapzolo.Engine.Rendering;

namespace Tapzolo.Game.Art;

/// <summary>
/// The game's pictures, painted at start-up. The board set is small and quick, for the first frame; the
/// interface set (HUD, panels, buttons, icons) can be painted afterwards on a worker thread.
/// </summary>
public static class ArtLibrary
{
    public static IReadOnlyDictionary<string, Sprite> PaintBoardSet() => SpriteSheetPainter.Paint("Board", BoardArt.Specs());

    public static IReadOnlyDictionary<string, Sprite> PaintInterfaceSet() => SpriteSheetPainter.Paint("Interface", InterfaceArt.Specs());
}
