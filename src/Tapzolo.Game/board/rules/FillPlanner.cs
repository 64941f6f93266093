namespace Tapzolo.Game.Board.Rules;

public static class FillPlanner
{
    /// <summary>
    /// The base slide time of the fill. With it a column's cubes land 0.215–0.35 s after they appear and
    /// a new column starts every 0.15 s, so the whole board is in place in under two seconds: quick enough
    /// that a new level is playable soon after its banner, slow enough to read as cubes pouring in.
    /// </summary>
    public const float DefaultFillTime = 0.2f;

    /// <summary>Each cube higher in a column slides a little longer, so a column lands bottom first.</summary>
    public const float SlideStagger = 0.015f;

    /// <summary>A column's wait is this much shorter than the base slide, so columns overlap a little.</summary>
    public const float ColumnOverlap = 0.05f;

    /// <summary>One cube in this many plays "starDown" while the board fills.</summary>
    public const int StarDownEvery = 10;

    /// <summary>
    /// Fills an empty board, rightmost column first and each column from the bottom. With a first-level
    /// pattern the colours come from it and no random draw is made; otherwise every cell takes slot 0
    /// or slot 1 of <paramref name="colours"/> with even odds.
    /// </summary>
    public static FillPlan Plan(
        LevelColours colours,
        FirstLevelPattern? firstLevel,
        float fillTime,
        Random random,
        int firstCubeId = 1)
    {
        ArgumentNullException.ThrowIfNull(random);
        RequireFillTime(fillTime);

        ArgumentOutOfRangeException.ThrowIfLessThan(firstCubeId, 1);
        if (firstLevel is null)
        {
            RequirePlaceable(colours.Slot0, nameof(colours));
            RequirePlaceable(colours.Slot1, nameof(colours));
        }

        return Build(cell => firstLevel?.ColourAt(cell) ?? colours[random.Next(0, 2)], fillTime, firstCubeId);
    }

    /// <summary>
    /// Fills an empty board with the cubes of a board kept from an earlier run, in the order and with the slides
    /// of a new level's fill; its empty cells stay empty. No colour is drawn.
    /// </summary>
    public static FillPlan Refill(BoardGrid saved, float fillTime, int firstCubeId = 1)
    {
        ArgumentNullException.ThrowIfNull(saved);
        RequireFillTime(fillTime);
        ArgumentOutOfRangeException.ThrowIfLessThan(firstCubeId, 1);
        return Build(cell => saved[cell].Type, fillTime, firstCubeId);
    }

    /// <summary>Rightmost column first and each column from the bottom; a cell whose colour is empty gets no cube.</summary>
    private static FillPlan Build(Func<Cell, CubeType> colourAt, float fillTime, int firstCubeId)
    {
        var board = new GridBuilder();
        var columns = new List<FillColumn>(BoardGrid.Columns);
        var nextId = firstCubeId;
        var starDownCounter = 0;
        for (var column = BoardGrid.Columns - 1; column >= 0; column--)
        {
            var cubes = new List<FillCube>(BoardGrid.Rows);
            var delay = 0f;
            for (var row = BoardGrid.BottomRow; row >= 0; row--)
            {
                var cell = new Cell(column, row);
                var type = colourAt(cell);
                if (type == CubeType.EMPTY)
                {
                    continue;
                }

                starDownCounter++;
                var playsStarDown = starDownCounter == StarDownEvery;
                if (playsStarDown)
                {
                    starDownCounter = 0;
                }

                var cube = new Cube(nextId++, type);
                board[cell] = cube;
                delay += SlideStagger;
                cubes.Add(new FillCube(cube, cell, fillTime + delay, playsStarDown));
            }

            columns.Add(new FillColumn(column, cubes, fillTime - ColumnOverlap));
        }

        return new FillPlan(columns, board.ToGrid(), nextId);
    }

    private static void RequireFillTime(float fillTime)
    {
        if (!float.IsFinite(fillTime) || fillTime < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(fillTime), fillTime, "The fill time must be a finite number of seconds, not negative.");
        }
    }

    private static void RequirePlaceable(CubeType type, string parameter)
    {
        if (type is < CubeType.Red or > CubeType.Yellow)
        {
            throw new ArgumentException($"{type} is never placed on a board; a level's colours are Red, Purple, Blue or Yellow.", parameter);
        }
    }
}
