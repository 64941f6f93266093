/*
 * Runs HintSearch over small drawn boards and compares the cells it proposes, order included, with
 * lists worked by hand; a one-line drawing stands in row 9.
 */
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Tests.Board;

public class HintSearchTests
{
    /// <summary>
    /// In "YRR\nYBB" the yellow, red and blue pairs are equal in size, so column 0 decides.
    /// </summary>
    public static TheoryData<string, string, Cell[]> Boards => new()
    {
        { "the largest group wins wherever it is", "RRYYY", [new(2, 9), new(3, 9), new(4, 9)] },
        { "of equal groups the one nearest the left wins", "YRR\nYBB", [new(0, 8), new(0, 9)] },
        { "of equal groups in one column the higher wins", "RR\nYB\nYB", [new(0, 7), new(1, 7)] },
        { "without a pair the first lone cube is shown", "RY\nYR", [new(0, 8)] },
        { "an empty board has nothing to show", "", [] },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void ShowsTheFirstLargestGroupInItsClearOrder(string name, string drawing, Cell[] expected)
    {
        Assert.True(expected.SequenceEqual(HintSearch.Choose(BoardGrid.Parse(drawing))), name);
    }
}
