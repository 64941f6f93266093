using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Board;

public sealed partial class CubeManger
{
    /// <summary>The settle after a clear: cubes fall onto what is below them, then empty columns close up to the left.</summary>
    public void CheckCubePos()
    {
        var result = Settler.Settle(Grid);
        foreach (var move in result.Moves)
        {
            if (!_byId.TryGetValue(move.CubeId, out var record)) continue;
            record.x = move.To.Column;
            record.y = move.To.Y;
            record.StartRoutine(record.MoveRoutine(move.To.Column, move.To.Y, Settler.MoveTime));
        }
        Grid = result.Grid;
        Cubes = new GameCubeCollect?[xColumn, yRow];
        foreach (var cell in Grid.OccupiedCells())
            if (_byId.TryGetValue(Grid[cell].Id, out var record)) Place(record, cell);
    }

    /// <summary>The no-move check: when no cube has a same-coloured neighbour the level's play ends a second later.</summary>
    public void CheckGameOver()
    {
        if (MoveCheck.HasMove(Grid))
        {
            Hud?.Mask?.SetActive(false);
            return;
        }
        Shell.GuidePanel.Gather = Shell.GatherStage.RedPacket;
        Invoke(nameof(GameOver), 1f);
    }
}
