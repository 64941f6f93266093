using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Tests.Board;

public class GroupSearchTests
{
    // The Red shape sits among Yellow and Blue cubes, with Red cubes that only touch it at a corner.
    public static TheoryData<string, string> Shapes => new()
    {
        {
            "L",
            """
            YRBYY
            BRYRB
            YRBYR
            BRRRR
            """
        },
        {
            "ring",
            """
            R...R
            .RRR.
            .RYR.
            .RRR.
            """
        },
        {
            "snake",
            """
            RRRRRB
            YBYYRY
            RRRRRB
            RYBYYR
            RRRRRY
            """
        },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void FindsTheWholeShapeFromAnyOfItsCubesTappedCubeFirst(string shape, string drawing)
    {
        var grid = BoardGrid.Parse(drawing);
        var expected = ConnectedRed(grid, drawing);

        foreach (var tapped in expected)
        {
            var group = GroupSearch.Find(grid, tapped);

            Assert.Equal(tapped, group[0]);
            Assert.Equal(group.Count, group.Distinct().Count());
            Assert.True(expected.SetEquals(group), $"{shape} from {tapped}: {string.Join(" ", group)}");
        }
    }

    public static TheoryData<string, Cell, Cell[]> HandWorkedOrders => new()
    {
        // Pass 1 brings the cube below the tap; pass 2 the one above it and the right-hand neighbour
        // of the cube below; in pass 3 the tap and (1,9) both point at (1,8), which joins once.
        // A breadth-first walk would put (1,8) before (1,9).
        {
            """
            R.
            RR
            RR
            """,
            new Cell(0, 8),
            [new(0, 8), new(0, 9), new(0, 7), new(1, 9), new(1, 8)]
        },
        {
            """
            RRR
            R.R
            RRR
            """,
            new Cell(0, 9),
            [new(0, 9), new(0, 8), new(1, 9), new(0, 7), new(2, 9), new(1, 7), new(2, 8), new(2, 7)]
        },
    };

    [Theory]
    [MemberData(nameof(HandWorkedOrders))]
    public void GrowsOneNeighbourPerMemberPerPass(string drawing, Cell tapped, Cell[] expected)
    {
        Assert.Equal(expected, GroupSearch.Find(BoardGrid.Parse(drawing), tapped));
    }

    [Theory]
    [InlineData("RR", 0, 9, true)]
    [InlineData("R\nR", 0, 9, true)]
    [InlineData("RY", 0, 9, false)]
    [InlineData("RY\nYR", 0, 8, false)]
    [InlineData("RY", 5, 9, false)]
    public void OnlyACubeWithASameColouredNeighbourCanBeTapped(string drawing, int column, int row, bool tappable)
    {
        Assert.Equal(tappable, GroupSearch.CanTap(BoardGrid.Parse(drawing), new Cell(column, row)));
    }

    [Fact]
    public void ProbesOnlyCellsOnTheBoard()
    {
        // Corners and edges of a full board: the probes must not wrap into the next column or row.
        var drawing = string.Join('\n', Enumerable.Range(0, 10).Select(row => row % 2 == 0 ? "RYRYRYRYRY" : "YRYRYRYRYR"));
        var grid = BoardGrid.Parse(drawing);

        Assert.All(grid.OccupiedCells(), cell => Assert.Single(GroupSearch.Find(grid, cell)));
        Assert.False(MoveCheck.HasMove(grid));
    }

    [Fact]
    public void AnEmptyCellHasNoGroup()
    {
        Assert.Throws<ArgumentException>(() => GroupSearch.Find(BoardGrid.Parse("R."), new Cell(1, 9)));
    }

    private static HashSet<Cell> ConnectedRed(BoardGrid grid, string drawing)
    {
        // The drawings are made so that the Red shape is the one holding the first Red cube of the
        // bottom line; corner-touching Red cubes stay outside it.
        var start = grid.OccupiedCells().First(cell => cell.Row == BoardGrid.BottomRow && grid[cell].Type == CubeType.Red);
        var found = new HashSet<Cell> { start };
        var frontier = new Stack<Cell>([start]);
        while (frontier.TryPop(out var cell))
        {
            foreach (var next in new[] { cell.Below, cell.Above, cell.Right, cell.Left })
            {
                if (grid.IsOccupied(next) && grid[next].Type == CubeType.Red && found.Add(next))
                {
                    frontier.Push(next);
                }
            }
        }

        Assert.True(found.Count >= 8, $"the fixture's shape is too small: {drawing}");
        return found;
    }
}
