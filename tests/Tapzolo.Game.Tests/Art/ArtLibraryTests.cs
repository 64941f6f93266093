/*
 * Checks the painted sprites by reading their names, regions and pixels. PaintedArt paints the
 * board and interface sets once, on first use, and the tests share them, so a test must not change
 * a sprite or its texture page. Pixel checks go through PaintedArt.PixelsOf, which copies a
 * sprite's region out of its page as four bytes per pixel. Find and CentreColour are small lookups
 * over those sets, and Overlap compares two regions of one page.
 */
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Art;
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Tests.Art;

public class ArtLibraryTests
{
    public static TheoryData<string> SpriteNames()
    {
        // Reading the keys already paints both sets, so a painting that throws shows up here,
        // before any case runs. The ordinal sort keeps the case order independent of dictionary
        // order and culture.
        var names = new TheoryData<string>();
        foreach (var name in PaintedArt.Board.Keys.Concat(PaintedArt.Interface.Keys).Order(StringComparer.Ordinal)) names.Add(name);
        return names;
    }

    /// <summary>
    /// Tries the board set first; a name in neither set throws KeyNotFoundException. The order
    /// matters only if a name is in both sets, which EveryPictureTheGameLoadsByNameIsPainted rules
    /// out.
    /// </summary>
    private static Sprite Find(string name) =>
        PaintedArt.Board.TryGetValue(name, out var s) ? s : PaintedArt.Interface[name];

    [Fact]
    public void EveryPictureTheGameLoadsByNameIsPainted()
    {
        var expected = new List<string>();
        expected.AddRange(ArtNames.CubeColours.Select(ArtNames.Cube));
        expected.AddRange(Enumerable.Range(0, EffectPainter.BurstFrames).Select(ArtNames.Burst));
        expected.AddRange(["Cube/Star", "Board/StarCollector", "Board/PassBanner", "Board/Background", "Board/Frame", "Guide/Finger", "Guide/TipBox", "Guide/Frame"]);
        expected.AddRange(["Tips/Tips1", "Tips/Tips2", "Tips/Tips3", "Tips/Tips4", "Icon/Cash", "Icon/Ingot", "Icon/Coin", "Icon/RedPacket", "Effect/LightRays", "Panel/Window", "Panel/Close"]);
        expected.AddRange(["btn/btn_GetRewad", "btn/btnGet", "btn/btn_DotGet", "btn/btn_Go", "Tips/Title_Day", "Tips/Title_Pass", "Icon/LotteryLight (1)", "Icon/LotteryLight (2)"]);
        expected.AddRange(Enumerable.Range(1, 8).Select(n => $"Icon/avatar_{n}"));
        expected.AddRange(Enumerable.Range(0, 8).Select(n => $"FatherIcon/collect_{n}"));
        // Every colour is paired with every state from the enums themselves, so a new enum value
        // demands its pictures here without an edit.
        foreach (var colour in Enum.GetValues<ButtonColour>())
        foreach (var state in Enum.GetValues<ButtonState>())
            expected.Add(ArtNames.Button(colour, state));

        // Gathers the absent names first, so one failure lists them together.
        var missing = expected.Where(n => !PaintedArt.Board.ContainsKey(n) && !PaintedArt.Interface.ContainsKey(n)).ToList();
        Assert.Empty(missing);
        Assert.Empty(PaintedArt.Board.Keys.Intersect(PaintedArt.Interface.Keys));
        Assert.All(ArtNames.CubeColours, type => Assert.True(PaintedArt.Board.ContainsKey(ArtNames.Cube(type)), "cubes belong to the first frame"));
    }

    [Theory]
    [MemberData(nameof(SpriteNames))]
    public void EachPictureHasContentInsideItsOwnRegion(string name)
    {
        var sprite = Find(name);
        var r = sprite.Region;
        Assert.Equal(name, sprite.Name);
        // The region must end on the page too: one 100 wide on a 512 wide page may start at 412 at
        // the latest.
        Assert.InRange(r.X, 0, sprite.Texture.Width - r.Width);
        Assert.InRange(r.Y, 0, sprite.Texture.Height - r.Height);
        // X and Z are taken from the width, Y and W from the height. The strict comparison leaves
        // at least one pixel to stretch in each direction.
        Assert.True(sprite.Border.X + sprite.Border.Z < r.Width && sprite.Border.Y + sprite.Border.W < r.Height, "nine-slice border leaves a centre");

        var pixels = PaintedArt.PixelsOf(sprite);
        var visible = 0;
        var colours = new HashSet<uint>();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // Nearly transparent pixels count neither as content nor as a colour.
            if (pixels[i + 3] <= 8) continue;
            visible++;
            colours.Add(BitConverter.ToUInt32(pixels, i));
        }
        // One pixel in a hundred must be visible: an 80 by 80 sprite needs 64.
        Assert.True(visible >= r.Width * r.Height / 100, $"{name}: only {visible} visible pixels");
        Assert.True(colours.Count > 1, $"{name} is a single flat colour");
    }

    [Fact]
    public void CubesFitTheBoardPitchWithAGap()
    {
        foreach (var type in ArtNames.CubeColours)
        {
            var cube = PaintedArt.Board[ArtNames.Cube(type)];
            // Pixels divided by pixels per unit give world units: 82 pixels at 200 per unit would
            // be 0.41, inside the range.
            var worldWidth = cube.Width / cube.PixelsPerUnit;
            Assert.InRange(worldWidth, 0.39f, 0.425f);
            Assert.Equal(cube.Width, cube.Height);
        }
        // The five colours must read as five different cubes.
        var centres = ArtNames.CubeColours.Select(t => CentreColour(PaintedArt.Board[ArtNames.Cube(t)])).ToList();
        Assert.Equal(centres.Count, centres.Distinct().Count());
    }

    [Fact]
    public void PixelsAreStraightAlphaNotDarkenedAtSoftEdges()
    {
        // The dot is pure white with a fading edge: premultiplied pixels would turn grey as alpha falls.
        var pixels = PaintedArt.PixelsOf(PaintedArt.Board[ArtNames.Dot]);
        var soft = 0;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3];
            // Looks only at the edge pixels, where the two alpha forms differ clearly: at alpha
            // 128 premultiplied white would read about 128, far below 250.
            if (alpha is < 20 or > 235) continue;
            soft++;
            Assert.True(pixels[i] >= 250 && pixels[i + 1] >= 250 && pixels[i + 2] >= 250, $"soft-edge pixel darkened to {pixels[i]} at alpha {alpha}");
        }
        // Without enough soft pixels the loop above would pass having tested nothing.
        Assert.True(soft > 50);
    }

    [Fact]
    public void PicturesSharingATexturePageDoNotOverlap()
    {
        // Regions are page coordinates, so only sprites on the same texture can collide.
        foreach (var page in PaintedArt.All.GroupBy(s => s.Texture))
        {
            // Second names point at the same region on purpose; every other pair must stay apart.
            var regions = page.Select(s => s.Region).Distinct().ToList();
            for (var a = 0; a < regions.Count; a++)
            for (var b = a + 1; b < regions.Count; b++)
                Assert.False(Overlap(regions[a], regions[b]), $"{regions[a]} overlaps {regions[b]}");
        }
    }

    [Fact]
    public void SecondNamesShareTheFirstPicturesPixels()
    {
        var claimed = PaintedArt.Interface[ArtNames.RowClaimed];
        var disabled = PaintedArt.Interface[ArtNames.Button(ButtonColour.Gold, ButtonState.Disabled)];
        Assert.Equal(ArtNames.RowClaimed, claimed.Name);
        // A second name has its own Name but must reuse the page, region and border of the first.
        Assert.Same(disabled.Texture, claimed.Texture);
        Assert.Equal((disabled.Region, disabled.Border), (claimed.Region, claimed.Border));
    }

    [Fact]
    public void PaintingIsRepeatable()
    {
        // Paints anew instead of reading the cached set, so two separate runs are compared;
        // unseeded randomness in the cube would fail here.
        var again = ArtLibrary.PaintBoardSet();
        var cube = ArtNames.Cube(CubeType.Yellow);
        Assert.Equal(PaintedArt.PixelsOf(PaintedArt.Board[cube]), PaintedArt.PixelsOf(again[cube]));
    }

    /// <summary>
    /// Edges that only touch do not overlap: a region at X 0 with width 10 and one at X 10 give 10
    /// &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(RectI a, RectI b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static uint CentreColour(Sprite sprite)
    {
        // The index is row times width plus column, times four bytes: for an 80 by 80 sprite, row
        // 20 and column 40 give byte 6560.
        var pixels = PaintedArt.PixelsOf(sprite);
        // A point on the cheek line, away from the eyes and mouth.
        var i = (sprite.Height / 4 * sprite.Width + sprite.Width / 2) * 4;
        return BitConverter.ToUInt32(pixels, i);
    }
}
