/*
 * Checks that cube colours can be told apart by a painted mark and that a stored setting shows or
 * hides it. One test compares the marks' shapes and opaque pixels; the other builds a cube and
 * runs frames on a headless host. World and the shared key-value store are global, so each test
 * starts with an empty in-memory store and Dispose resets both.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.Storage;
using Tapzolo.Game.Art;
using Tapzolo.Game.Board;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.Scenes;

namespace Tapzolo.Game.Tests.Art;

public sealed class CubeMarkTests : IDisposable
{
    /// <summary>Every colour a level's draw can place, and every colour that has a cube picture.</summary>
    public static IEnumerable<CubeType> BoardColours()
    {
        // the level start draws uniformly over its whole range, so a long seeded run meets every colour it can give
        var random = new Random(1);
        var drawn = new HashSet<CubeType>();
        // Each draw takes the previous slots as input, as successive levels would; the fixed seed
        // makes every run see the same sequence.
        var slots = LevelColours.Initial;
        for (var level = 0; level < 500; level++)
        {
            slots = ColourDraw.Choose(slots, ColourDraw.MinTemplateCount, random).Slots;
            drawn.Add(slots.Slot0);
            drawn.Add(slots.Slot1);
        }
        return drawn.Union(ArtNames.CubeColours);
    }

    public CubeMarkTests() => KeyValueStore.ConfigureShared(KeyValueStore.InMemory());

    public void Dispose()
    {
        World.Reset();
        KeyValueStore.ConfigureShared(KeyValueStore.InMemory());
    }

    [Fact]
    public void Every_colour_the_board_can_use_carries_a_painted_mark_of_its_own_shape()
    {
        var colours = BoardColours().ToList();
        // Guards the sample itself: a draw that gave too few colours would weaken the checks
        // below.
        Assert.Superset(new HashSet<CubeType> { CubeType.Red, CubeType.Purple, CubeType.Blue, CubeType.Yellow }, colours.ToHashSet());

        Assert.Equal(colours.Count, colours.Select(CubeMarks.ShapeOf).Distinct().Count());
        // and the painted marks differ, not only their names: compare where each one is opaque
        var masks = colours.ToDictionary(c => c, c => OpaqueMask(PaintedArt.Board[ArtNames.CubeMark(c)]));
        foreach (var a in colours)
        {
            Assert.True(masks[a].Count(o => o) > 150, $"the {a} mark is almost empty");
            // Taking only b > a compares each pair once and never a mark with itself.
            foreach (var b in colours.Where(b => b > a))
            {
                // Counts positions opaque in just one of the two, so the same shape in another
                // tint gives 0 and fails.
                var differing = masks[a].Zip(masks[b]).Count(p => p.First != p.Second);
                Assert.True(differing > 60, $"the {a} and {b} marks look alike ({differing} pixels differ)");
            }
        }
    }

    [Fact]
    public void A_cubes_mark_shows_over_its_face_by_default_and_the_stored_switch_hides_it()
    {
        var host = new HeadlessHost();
        GameArt.Prepare();
        var cube = CubeTemplates.Build(CubeType.Yellow);
        cube.SetActive(true);
        var face = cube.transform.Find("Face")!.gameObject.GetComponent<SpriteRenderer>()!;
        var mark = cube.transform.Find("Face")!.Find("Mark")!.gameObject.GetComponent<SpriteRenderer>()!;
        // Set after building, so the equality below shows that the mark follows its face's order.
        face.sortingOrder = 1;
        host.Frame();

        Assert.True(mark.enabled);
        Assert.Same(GameArt.Sprite(ArtNames.CubeMark(CubeType.Yellow)), mark.sprite);
        Assert.Equal(face.sortingOrder, mark.sortingOrder);

        ColourMarkSetting.Store(false);
        host.Frame();
        Assert.False(mark.enabled);
        // The fallback is 1, so reading 0 proves the switch was really stored.
        Assert.Equal(0, KeyValueStore.Shared.GetInt(ColourMarkSetting.Key, 1));

        ColourMarkSetting.Store(true);
        host.Frame();
        Assert.True(mark.enabled);
    }

    private static bool[] OpaqueMask(Sprite sprite)
    {
        var pixels = PaintedArt.PixelsOf(sprite);
        var mask = new bool[pixels.Length / 4];
        // Every fourth byte, from index 3, is alpha; pixels at half opacity or less count as
        // empty, which leaves faint edges out.
        for (var i = 0; i < mask.Length; i++) mask[i] = pixels[i * 4 + 3] > 128;
        return mask;
    }
}
