using System.Numerics;

namespace Tapzolo.Game.Board.Rules;

/// <summary>
/// The first level's fixed board: Red everywhere except the Yellow columns <see cref="GreenHandX"/> and the
/// Yellow cells <see cref="GreenHandXY"/> (column, row index 0 = top).
/// </summary>
public sealed class FirstLevelPattern
{
    public FirstLevelPattern(IReadOnlyList<int> greenHandX, IReadOnlyList<Vector2> greenHandXY)
    {
        GreenHandX = greenHandX ?? throw new ArgumentNullException(nameof(greenHandX));
        GreenHandXY = greenHandXY ?? throw new ArgumentNullException(nameof(greenHandXY));
    }

    /// <summary>
    /// A Yellow stripe down columns 4 and 5 splits the Red, with a Yellow 2 × 2 block on the left and a
    /// Yellow pair on the right. A beginner sees four obvious targets, and clearing the stripe lets the
    /// Red halves meet. Every patch is at least a pair and no patch can be cut down to a lone cube by
    /// the falls and shifts, so in whatever order the player taps, the board clears completely in three
    /// to five taps: the first level ends on an empty board, which is what the tip promises.
    /// </summary>
    public static FirstLevelPattern Default { get; } = new(
        [4, 5],
        [new(1, 2), new(2, 2), new(1, 3), new(2, 3), new(7, 6), new(8, 6)]);

    public IReadOnlyList<int> GreenHandX { get; }

    public IReadOnlyList<Vector2> GreenHandXY { get; }

    public bool Greenhand(int x, int y) =>
        GreenHandX.Contains(x) || GreenHandXY.Any(cell => cell.X == x && cell.Y == y);

    public CubeType ColourAt(Cell cell) => Greenhand(cell.Column, cell.Row) ? CubeType.Yellow : CubeType.Red;
}
