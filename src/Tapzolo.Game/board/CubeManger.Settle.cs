using System.Collections;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.Shell.Timing;

namespace Tapzolo.Game.Board;

public sealed partial class CubeManger
{
    /// <summary>
    /// The settle after a clear, as the rules decided it: the cubes fall onto what is below them, then empty
    /// columns close up to the left. The moves are applied in the rules' order, so a cube that falls and then
    /// shifts is found again in the cell its fall left it in.
    /// </summary>
    public void CheckCubePos(BoardGrid settled, SettleResult settle)
    {
        foreach (var move in settle.Moves)
        {
            var record = ViewAt(move.From);
            Cubes[move.From.Column, move.From.Row] = null;
            // a cube of the fill not yet created has no object to move; the fill creates it in its cell
            if (record == null) continue;
            Cubes[move.To.Column, move.To.Row] = record;
            record.x = move.To.Column;
            record.y = move.To.Y;
            record.StartRoutine(record.MoveRoutine(move.To.Column, move.To.Y, Settler.MoveTime));
        }
        Grid = settled;
    }

    /// <summary>The no-move check: when no cube has a same-coloured neighbour the level's play ends a second later.</summary>
    public void CheckGameOver(bool levelOver)
    {
        if (!levelOver)
        {
            Hud?.Mask?.SetActive(false);
            return;
        }
        LevelOver?.Invoke();
        StartRoutine(GameOverAfter(GameOverDelay));
    }

    private IEnumerator GameOverAfter(float delay)
    {
        yield return WaitCache.GetWait(delay);
        GameOver();
    }
}
