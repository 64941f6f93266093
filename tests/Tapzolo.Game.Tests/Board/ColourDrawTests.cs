/*
 * Checks how a level's two colour slots are chosen from a run of random draws and the previous
 * level's slots. ScriptedRandom feeds known draws and records the requested ranges, while a seeded
 * Random covers long runs.
 */
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Tests.Board;

public class ColourDrawTests
{
    private static readonly LevelColours Previous = new(CubeType.Purple, CubeType.Blue);

    /// <summary>
    /// When one colour is drawn, slot 1 keeps the previous Blue, so all 3s give Blue in both slots.
    /// </summary>
    public static TheoryData<int[], CubeType, CubeType, CubeType[]> Draws => new()
    {
        { [3, 3, 2, 4, 1], CubeType.Blue, CubeType.Purple, [CubeType.Blue, CubeType.Purple] },
        { [2, 2, 2, 2, 4], CubeType.Purple, CubeType.Yellow, [CubeType.Purple, CubeType.Yellow] },
        { [1, 1, 1, 1, 1], CubeType.Red, CubeType.Blue, [CubeType.Red] },
        { [3, 3, 3, 3, 3], CubeType.Blue, CubeType.Blue, [CubeType.Blue] },
        { [4, 1, 2, 3, 4, 2, 1], CubeType.Yellow, CubeType.Red, [CubeType.Yellow, CubeType.Red] },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void KeepsTheFirstTwoDistinctColoursAndSlotOneWhenOnlyOneWasDrawn(
        int[] draws, CubeType slot0, CubeType slot1, CubeType[] drawn)
    {
        var random = new ScriptedRandom(draws);

        var result = ColourDraw.Choose(Previous, draws.Length, random);

        Assert.Equal(new LevelColours(slot0, slot1), result.Slots);
        Assert.Equal(drawn, result.Drawn);
        // The upper bound is exclusive, so draws are 1 to 4, and all of them are taken even after
        // two colours are found.
        Assert.Equal(Enumerable.Repeat((1, 5), draws.Length), random.Ranges);
    }

    [Fact]
    public void OnlyRedPurpleBlueAndYellowAreEverDrawn()
    {
        var seen = new HashSet<CubeType>();
        var random = new Random(7);
        var slots = LevelColours.Initial;
        for (var level = 0; level < 500; level++)
        {
            // Each result feeds the next level, so a colour carried over in slot 1 is checked too.
            slots = ColourDraw.Choose(slots, ColourDraw.MinTemplateCount, random).Slots;
            seen.Add(slots.Slot0);
            seen.Add(slots.Slot1);
        }

        Assert.Equal([CubeType.Red, CubeType.Purple, CubeType.Blue, CubeType.Yellow], seen.Order());
    }

    [Fact]
    public void TheTemplateTableMustHoldEveryColour()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ColourDraw.Choose(Previous, 4, new Random(1)));
    }
}
