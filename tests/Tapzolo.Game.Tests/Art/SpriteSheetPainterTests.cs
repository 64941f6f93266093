/*
 * Checks the packing of rectangles into pages and the refusal of duplicate sprite names. The
 * packing test looks at the geometry of the result, not at exact positions, so the packer may
 * change its layout as long as bounds and spacing hold.
 */
using Tapzolo.Game.Art;

namespace Tapzolo.Game.Tests.Art;

public class SpriteSheetPainterTests
{
    [Fact]
    public void PackerKeepsPaddingInsidePagesAndGivesOversizedPicturesTheirOwn()
    {
        // The fixed seed gives the same 200 sizes on each run, so the indexes in a failure message
        // can be reproduced.
        var random = new Random(3);
        var sizes = Enumerable.Range(0, 200).Select(_ => (random.Next(1, 180), random.Next(1, 180))).ToList();
        // Too wide for a 512 page. It has to stay last, because placements[^1] finds it and both
        // loops stop one short to leave it out.
        sizes.Add((1500, 40));

        var (placements, pages) = ShelfPacker.Pack(sizes, 512, 2);

        var big = placements[^1];
        Assert.Equal((1500, 40), (pages[big.Page].Width, pages[big.Page].Height));
        Assert.DoesNotContain(placements[..^1], p => p.Page == big.Page);
        for (var i = 0; i < sizes.Count - 1; i++)
        {
            var p = placements[i];
            Assert.InRange(p.X, 2, pages[p.Page].Width - sizes[i].Item1);
            Assert.InRange(p.Y, 2, pages[p.Page].Height - sizes[i].Item2);
            Assert.True(pages[p.Page].Width <= 512 && pages[p.Page].Height <= 512);
            for (var j = i + 1; j < sizes.Count - 1; j++)
            {
                var q = placements[j];
                if (q.Page != p.Page) continue;
                // A gap of 2 along one axis is enough. A picture 10 wide at X 2 clears a neighbour
                // to its right from X 14 on, whatever their heights.
                var apart = p.X + sizes[i].Item1 + 2 <= q.X || q.X + sizes[j].Item1 + 2 <= p.X
                    || p.Y + sizes[i].Item2 + 2 <= q.Y || q.Y + sizes[j].Item2 + 2 <= p.Y;
                Assert.True(apart, $"rectangles {i} and {j} are closer than the padding");
            }
        }
    }

    [Fact]
    public void TwoPicturesWithOneNameAreRefused()
    {
        SpriteSpec Spec() => new("Icon/Same", 4, 4, _ => { });
        var error = Assert.Throws<ArgumentException>(() => SpriteSheetPainter.Paint("Test", [Spec(), Spec()]));
        Assert.Contains("Icon/Same", error.Message);
    }
}
