using System.Collections.Concurrent;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Tests.Play;

/// <summary>
/// After a level's last clear the board unlocks again while the next level's banner runs, so the next fill
/// takes taps: a tap then must clear the group of the cubes that are there, not of the columns still to come.
/// </summary>
public sealed class FillTapTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(4)]
    public void A_tap_during_the_fill_clears_the_group_of_the_cubes_already_on_the_board(int seed)
    {
        using var f = new BoardFixture(seed, firstLevel: false);
        f.WaitForPlay();
        while (f.TapLargestGroup()) { }
        Assert.True(f.Host.Until(() => f.Game.Player.Stage_num == 2 && f.Board.IsFilling, 10f), "level 2 never began");

        var (tapped, group, beyond) = WaitForAGroupAtTheFillsEdge(f);
        Assert.True(f.Board.bIsClick, "the board takes taps during this fill");
        var cleared = group.Select(c => f.Board.StandingCubes[c].Id).ToHashSet();
        // a failing tap handler is logged by the pointer dispatch, not thrown; analytics without a host is not the board's
        var errors = new ConcurrentQueue<string>();
        Log.Enabled = true;
        using var subscription = Log.Subscribe(m =>
        {
            if (m.Level == LogLevel.Error && !m.Text.StartsWith("埋点失败", StringComparison.Ordinal)) errors.Enqueue(m.Text);
        });
        f.TapCell(tapped);
        Assert.True(f.Host.Until(() => !f.Board.IsClearing, 10f), "the clear never finished");

        Assert.Empty(errors);
        Assert.Equal(group.Count, f.Board.CubeRemoveDict.Count);
        Assert.All(f.Board.CubeRemoveDict.Keys, r => Assert.Contains(r.CubeId, cleared));
        Assert.True(f.Host.Until(() => !f.Board.IsFilling, 10f));
        Assert.All(cleared, id => Assert.Null(f.Board.Grid.Find(id)));
        Assert.NotNull(f.Board.Grid.Find(beyond.Id));
        Assert.Equal(100 - group.Count, f.Board.Grid.CubeCount);
        // every cube of the grid stands in its cell, the ones created after the clear too
        Assert.True(f.Host.Until(() => !f.Board.IsClearing && f.Board.bIsClick, 5f));
        f.Host.Seconds(1f);
        foreach (var cell in f.Board.Grid.OccupiedCells())
        {
            var record = f.Board.Cubes[cell.Column, cell.Row];
            Assert.NotNull(record);
            Assert.Equal(f.Board.Grid[cell].Id, record.CubeId);
            Assert.True(System.Numerics.Vector3.Distance(f.Board.CorrectPosition(cell.Column, cell.Y), record.transform.position) < 1e-3f, $"the cube of {cell} stands at {record.transform.position}");
        }
    }

    /// <summary>
    /// Frames through the fill until a landed cube's group, grown over the cubes created so far, reaches the
    /// newest column beside a same-coloured cube of a column not yet created.
    /// </summary>
    private static (Cell tapped, IReadOnlyList<Cell> group, Cube beyond) WaitForAGroupAtTheFillsEdge(BoardFixture f)
    {
        while (f.Board.IsFilling)
        {
            var standing = f.Board.StandingCubes;
            var edge = standing.OccupiedCells().Select(c => c.Column).DefaultIfEmpty(BoardGrid.Columns).Min();
            if (edge > 0 && edge < BoardGrid.Columns)
            {
                foreach (var cell in standing.OccupiedCells())
                {
                    var record = f.Board.Cubes[cell.Column, cell.Row];
                    if (record?.MoveCompent?.moveRoutine != null || !GroupSearch.CanTap(standing, cell)) continue;
                    var group = GroupSearch.Find(standing, cell);
                    foreach (var member in group.Where(m => m.Column == edge))
                    {
                        var planned = f.Board.Grid[member.Left];
                        if (planned.Type == standing[member].Type && !standing.IsOccupied(member.Left)) return (cell, group, planned);
                    }
                }
            }
            f.Host.Frame();
        }
        throw new InvalidOperationException("the fill ended before a group reached a column still to come");
    }
}
