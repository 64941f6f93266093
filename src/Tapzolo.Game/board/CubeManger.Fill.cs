using System.Collections;
using Tapzolo.Engine;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.Shell.Timing;
using Tapzolo.Game.Shell.Audio;

namespace Tapzolo.Game.Board;

public sealed partial class CubeManger
{
    /// <summary>
    /// The fill, one routine: one column per step from the right, each column's cubes created bottom up and slid
    /// into place (each slide runs on its cube); when the last column is in, the board opens and says so.
    /// </summary>
    public IEnumerator AllFill()
    {
        IsFilling = true;
        var firstLevel = IsFirstLevel() ? FirstLevel : null;
        var plan = FillPlanner.Plan(new LevelColours(cubeTypes[0], cubeTypes[1]), firstLevel, FillTime, random, _nextCubeId);
        _nextCubeId = plan.NextCubeId;
        Grid = plan.Grid;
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
        bIsClick = BoardLinks.CheckIsCubeClick();
        FillDone?.Invoke();
    }
}
