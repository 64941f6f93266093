/*
 * Checks how a board comes to rest: cubes first fall within their columns, then filled columns
 * shift left over empty ones. The drawn cases compare the final board and replay the reported
 * moves; the two order tests list the moves one by one, because their sequence is part of the
 * result.
 */
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Tests.Board;

public class SettlerTests
{
    /// <summary>
    /// Traced for the floating column: B falls to (2,9) and R to (2,8), then Y shifts to column 0
    /// and the B and R column to column 1, giving ".R." over "YB.".
    /// </summary>
    public static TheoryData<string, string, string> Boards => new()
    {
        { "the bottom row never falls", "RY.B", "RYB." },
        { "row 9 over an empty bottom cell falls one row", "R.\n.Y", "..\nRY" },
        { "a column with several gaps packs down in order", "R\n.\nY\n.\n.\nB", "R\nY\nB" },
        { "a single empty column closes up", "R.Y\nR.Y", "RY.\nRY." },
        { "two adjacent empty columns close up", "Y..Y.B\nR..RBB", "YY.B..\nRRBB.." },
        { "empty left columns pack the rest from column 0", "...R.Y\n...YRY", "R.Y...\nYRY..." },
        { "a floating column falls, then moves left", "..R\n...\n..B\n.Y.", "...\n...\n.R.\nYB." },
        { "a full board does not move", string.Join('\n', Enumerable.Repeat("RYRYRYRYRY", 10)), string.Join('\n', Enumerable.Repeat("RYRYRYRYRY", 10)) },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void FallsThenClosesEmptyColumnsToTheLeft(string name, string before, string after)
    {
        var start = BoardGrid.Parse(before);

        var settled = Settler.Settle(start);

        // Compared as text, because Parse numbers the cubes of the second drawing by their places
        // there, while settled cubes keep the ids they started with.
        Assert.True(BoardGrid.Parse(after).ToString() == settled.Grid.ToString(), $"{name}:\n{settled.Grid}");
        AssertMovesReplayToTheResult(start, settled);
    }

    /// <summary>
    /// Red cube 2 moves twice, one fall and one shift, and the shift crosses two columns in a
    /// single move from (3,9) to (1,9).
    /// </summary>
    [Fact]
    public void ReportsEachMoveInTheOrderTheCubesStartIt()
    {
        // ids in reading order: Y 1, R 2, B 3
        var settled = Settler.Settle(BoardGrid.Parse(".Y.R\n.B.."));

        Assert.Equal(
            [
                new CubeMove(2, new Cell(3, 8), new Cell(3, 9), MoveKind.Fall),
                new CubeMove(3, new Cell(1, 9), new Cell(0, 9), MoveKind.Shift),
                new CubeMove(1, new Cell(1, 8), new Cell(0, 8), MoveKind.Shift),
                new CubeMove(2, new Cell(3, 9), new Cell(1, 9), MoveKind.Shift),
            ],
            settled.Moves);
    }

    /// <summary>
    /// The lower cube has to go first: P leaves (1,8) before Y lands there.
    /// </summary>
    [Fact]
    public void FallsVisitColumnsFromTheRightAndRowsFromTheBottom()
    {
        // ids: R 1, Y 2, B 3, P 4
        var settled = Settler.Settle(BoardGrid.Parse("RY\nBP\n.."));

        Assert.Equal(
            [
                new CubeMove(4, new Cell(1, 8), new Cell(1, 9), MoveKind.Fall),
                new CubeMove(2, new Cell(1, 7), new Cell(1, 8), MoveKind.Fall),
                new CubeMove(3, new Cell(0, 8), new Cell(0, 9), MoveKind.Fall),
                new CubeMove(1, new Cell(0, 7), new Cell(0, 8), MoveKind.Fall),
            ],
            settled.Moves);
    }

    [Fact]
    public void AnEmptyBoardStaysEmpty()
    {
        var settled = Settler.Settle(BoardGrid.Empty);

        Assert.Empty(settled.Moves);
        Assert.Equal(0, settled.Grid.CubeCount);
    }

    /// <summary>
    /// Applies the moves one at a time, so a wrong order shows up as a cube landing on another.
    /// </summary>
    private static void AssertMovesReplayToTheResult(BoardGrid start, SettleResult settled)
    {
        var replay = start;
        foreach (var move in settled.Moves)
        {
            Assert.Equal(move.CubeId, replay[move.From].Id);
            Assert.True(replay[move.To].IsEmpty, $"{move} lands on a cube");
            // The cube is looked up in the start board by id, since the From of a second move is
            // no longer its starting cell.
            replay = replay.Without([move.From]).With(move.To, start[start.Find(move.CubeId)!.Value]);
        }

        Assert.Equal(settled.Grid, replay);
    }
}
