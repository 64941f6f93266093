/*
 * Lists the daily box sprites, pairing each resource name and canvas size with a lambda that
 * paints it through DayBoxPainter when invoked.
 */
namespace Tapzolo.Game.Art;

/// <summary>The daily box's pictures, painted with the rest of the interface set.</summary>
internal static class DayBoxArt
{
    public const int CardWidth = 150, CardHeight = 190;

    /// <summary>
    /// The size given to the painter must match the canvas size beside it; the opened chests are
    /// the 160-unit design drawn 1.5 times larger.
    /// </summary>
    public static IEnumerable<SpriteSpec> Specs() =>
    [
        new(ArtNames.DayBoxCommon, 160, 160, c => DayBoxPainter.Chest(c, 160, ArtPalette.CashRed, open: false)),
        new(ArtNames.DayBoxAdvanced, 160, 160, c => DayBoxPainter.Chest(c, 160, ArtPalette.Purple, open: false)),
        new(ArtNames.DayBoxCommonOpened, 240, 240, c => DayBoxPainter.Chest(c, 240, ArtPalette.CashRed, open: true)),
        new(ArtNames.DayBoxAdvancedOpened, 240, 240, c => DayBoxPainter.Chest(c, 240, ArtPalette.Purple, open: true)),
        new(ArtNames.DayBoxCard, CardWidth, CardHeight, c => DayBoxPainter.CardFace(c, CardWidth, CardHeight)),
        new(ArtNames.DayBoxCardBack, CardWidth, CardHeight, c => DayBoxPainter.CardBack(c, CardWidth, CardHeight)),
    ];
}
