using System.Collections;
using Tapzolo.Engine;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.Shell.Timing;
using Tapzolo.Game.Shell.Audio;

namespace Tapzolo.Game.Board;

public sealed partial class CubeManger
{
    /// <summary>The cubes the level's fill placed: a whole board for a new level, fewer for one picked up again.</summary>
    public int FilledCubes { get; private set; }

    /// <summary>
    /// The fill, one routine: one column per step from the right, each column's cubes created bottom up and slid
    /// into place (each slide runs on its cube); when the last column is in, the board opens and says so.
    /// </summary>
    private IEnumerator AllFill(FillPlan plan)
    {
        IsFilling = true;
        _nextCubeId = plan.NextCubeId;
        Grid = plan.Grid;
        FilledCubes = plan.Grid.CubeCount;
        foreach (var column in plan.Columns)
        {
            foreach (var fill in column.Cubes)
            {
                if (fill.PlaysStarDown) AudioMgr.Play("starDown");
                var record = CreatNewCube(fill.Cell.Column, fill.SpawnY, fill.Cube.Type);
                record.CubeId = fill.Cube.Id;
                record.SetFaceOrder(1);
                record.MoveCompent?.Move(fill.Cell.Column, fill.Cell.Y, fill.SlideTime);
            }
            yield return WaitCache.GetWait(column.Wait);
        }
        IsFilling = false;
        Reopen(BoardLinks.CheckIsCubeClick());
        FillDone?.Invoke();
    }
}
