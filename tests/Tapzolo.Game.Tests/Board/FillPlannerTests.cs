/*
 * Checks the plan that fills an empty board: which cube lands where, in what order, when it slides
 * and which cubes make a sound. FillPlanner.Plan takes its colours either from two slots, with one
 * random draw per cell, or from a first-level pattern that ignores both slots and random source.
 * The plan holds the same cubes twice, as ordered columns for the animation and as a finished
 * grid, and the two must agree.
 */
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Tests.Board;

public class FillPlannerTests
{
    private static readonly LevelColours Colours = new(CubeType.Purple, CubeType.Yellow);

    [Fact]
    public void FillsFromTheRightmostColumnAndTheBottomRowWithStaggeredSlides()
    {
        var plan = FillPlanner.Plan(Colours, null, 0.3f, new Random(3), firstCubeId: 41);

        Assert.Equal(Enumerable.Range(0, 10).Reverse(), plan.Columns.Select(column => column.Column));
        // Ids run on across columns without a gap: 100 cubes from 41 end at 140, so the next free
        // id is 141.
        var id = 41;
        foreach (var column in plan.Columns)
        {
            Assert.Equal(0.25f, column.Wait, 0.0001f);
            Assert.Equal(Enumerable.Range(0, 10).Reverse(), column.Cubes.Select(cube => cube.Cell.Row));
            for (var k = 0; k < column.Cubes.Count; k++)
            {
                var cube = column.Cubes[k];
                Assert.Equal(column.Column, cube.Cell.Column);
                Assert.Equal(id++, cube.Cube.Id);
                // Each cube higher up slides 0.015 longer, from 0.315 at the bottom to 0.45 at the
                // top.
                Assert.Equal(0.3f + (0.015f * (k + 1)), cube.SlideTime, 0.0001f);
                Assert.Equal(cube.Cell.Row, cube.SpawnY);
                Assert.Equal(cube.Cube, plan.Grid[cube.Cell]);
            }
        }

        Assert.Equal(141, plan.NextCubeId);
        Assert.Equal(100, plan.Grid.CubeCount);
    }

    [Fact]
    public void StarDownSoundsOnEveryTenthCubeNotTheFirst()
    {
        var plan = FillPlanner.Plan(Colours, null, FillPlanner.DefaultFillTime, new Random(3));

        var cubes = plan.Columns.SelectMany(column => column.Cubes).ToList();

        // Counting from 0, the sounding cubes are 9, 19 and so on to 99, which is the top cube of
        // each column.
        Assert.Equal(
            Enumerable.Range(1, 10).Select(n => (10 * n) - 1),
            Enumerable.Range(0, cubes.Count).Where(i => cubes[i].PlaysStarDown));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(99)]
    public void RandomCellsTakeOneOfTheTwoSlotsWithEvenOdds(int seed)
    {
        var plan = FillPlanner.Plan(Colours, null, FillPlanner.DefaultFillTime, new Random(seed));

        var counts = plan.Grid.OccupiedCells().GroupBy(cell => plan.Grid[cell].Type).ToDictionary(g => g.Key, g => g.Count());

        Assert.Equal([CubeType.Purple, CubeType.Yellow], counts.Keys.Order());
        // An even split would be 50; the wide range allows for chance, and the fixed seeds keep
        // the result repeatable.
        Assert.InRange(counts[CubeType.Purple], 30, 70);
    }

    [Fact]
    public void EachCellDrawsOneSlotInFillOrder()
    {
        // A draw is a slot index, here 1, 0, 0 repeating, so 1 must yield Yellow and 0 Purple in
        // exactly the order the cells are filled.
        var draws = Enumerable.Range(0, 100).Select(i => i % 3 == 0 ? 1 : 0).ToArray();
        var random = new ScriptedRandom(draws);

        var plan = FillPlanner.Plan(Colours, null, FillPlanner.DefaultFillTime, random);

        var types = plan.Columns.SelectMany(column => column.Cubes).Select(cube => cube.Cube.Type);
        Assert.Equal(draws.Select(draw => Colours[draw]), types);
        Assert.All(random.Ranges, range => Assert.Equal((0, 2), range));
    }

    [Fact]
    public void TheFirstLevelShowsItsPatternWhateverColoursWereDrawn()
    {
        var pattern = FirstLevelPattern.Default;

        // An empty script: the first level must not draw at all.
        var plan = FillPlanner.Plan(new LevelColours(CubeType.Blue, CubeType.Purple), pattern, FillPlanner.DefaultFillTime, new ScriptedRandom());

        Assert.All(plan.Grid.OccupiedCells(), cell =>
            Assert.Equal(pattern.Greenhand(cell.Column, cell.Row) ? CubeType.Yellow : CubeType.Red, plan.Grid[cell].Type));
        Assert.Equal(100, plan.Grid.CubeCount);
        // Without this, a pattern that marked no cell at all would pass the check above.
        Assert.Contains(plan.Grid.OccupiedCells(), cell => plan.Grid[cell].Type == CubeType.Yellow);
    }

    [Fact]
    public void ALevelWithOneColourIsASingleGroup()
    {
        // Drawing only Blue leaves the previous Blue in slot 1, so both slots match and all 100
        // cells connect.
        var slots = ColourDraw.Choose(new LevelColours(CubeType.Red, CubeType.Blue), 5, new ScriptedRandom(3, 3, 3, 3, 3)).Slots;

        var plan = FillPlanner.Plan(slots, null, FillPlanner.DefaultFillTime, new Random(5));

        Assert.Equal(100, GroupSearch.Find(plan.Grid, new Cell(0, 0)).Count);
    }

    /// <summary>
    /// NaN has its own row because it compares false with everything, so a plain check for negative
    /// times would let it through.
    /// </summary>
    [Theory]
    [InlineData(CubeType.EMPTY, 0.3f)]
    [InlineData(CubeType.Green, 0.3f)]
    [InlineData(CubeType.Red, -0.1f)]
    [InlineData(CubeType.Red, float.NaN)]
    public void RefusesColoursThatAreNeverPlacedAndImpossibleTimes(CubeType slot1, float fillTime)
    {
        Assert.ThrowsAny<ArgumentException>(() =>
            FillPlanner.Plan(new LevelColours(CubeType.Red, slot1), null, fillTime, new Random(1)));
    }
}
