/*
 * Checks on small drawn boards whether a move is left and which cube the search meets first.
 */
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Tests.Board;

public class MoveCheckTests
{
    [Theory]
    [InlineData("RR", true)]
    [InlineData("R\nR", true)]
    [InlineData("RYBB", true)]
    [InlineData("RY", false)]
    [InlineData("RY\nYR", false)]
    [InlineData("R.R", false)]
    [InlineData("R\n.\nR", false)]
    [InlineData("", false)]
    public void ALevelGoesOnWhileSomeCubeHasASameColouredNeighbour(string drawing, bool hasMove)
    {
        Assert.Equal(hasMove, MoveCheck.HasMove(BoardGrid.Parse(drawing)));
    }

    /// <summary>
    /// The yellow pair at the left also reaches row 9, so only a start from the right gives column
    /// 3.
    /// </summary>
    [Fact]
    public void LooksFromTheRightmostColumnAndTheBottomRow()
    {
        Assert.Equal(new Cell(3, 9), MoveCheck.FindMovableCube(BoardGrid.Parse("RR.Y\nYY.Y")));
    }
}
