/*
 * Pins the arithmetic that places cells in the world and finds a point along a line, with a small
 * tolerance for float rounding.
 */
using System.Numerics;
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Tests.Board;

public class BoardGeometryTests
{
    [Fact]
    public void CellsSitOnAPitchOf043AroundTheBoardPosition()
    {
        var p = new Vector3(1f, 2f, 7f);

        var topLeft = BoardGeometry.CorrectPosition(p, 0, 1);
        var next = BoardGeometry.CorrectPosition(p, 1, 2);

        // The row offset counts from 4 above the board, so row 1 is already one pitch down: 2 + 4
        // - 0.43 = 5.57.
        Assert.Equal(1f - (10 / 2.2f), topLeft.X, 0.0001f);
        Assert.Equal(2f + 4f - 0.43f, topLeft.Y, 0.0001f);
        Assert.Equal(0f, topLeft.Z);
        Assert.Equal(0.43f, next.X - topLeft.X, 0.0001f);
        Assert.Equal(-0.43f, next.Y - topLeft.Y, 0.0001f);
    }

    /// <summary>
    /// The distance is not capped at the end point, and a zero-length line yields the start instead
    /// of NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, -2f, 0.75f, 0f, -0.75f)]
    [InlineData(3f, 4f, 5f, 3f, 4f)]
    [InlineData(0f, -0.43f, 0.75f, 0f, -0.75f)]
    [InlineData(0f, 0f, 0.75f, 0f, 0f)]
    public void BetweenPointLiesTheGivenDistanceTowardsTheEnd(float endX, float endY, float distance, float x, float y)
    {
        var point = BoardGeometry.GetBetweenPoint(Vector3.Zero, new Vector3(endX, endY, 0f), distance);

        Assert.Equal(x, point.X, 0.0001f);
        Assert.Equal(y, point.Y, 0.0001f);
        Assert.Equal(0f, point.Z);
    }
}
