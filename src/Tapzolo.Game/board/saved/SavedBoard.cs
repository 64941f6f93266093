using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Board;

/// <summary>
/// A level in progress as it stood after a clear: the cells with their colours, the level's two colour slots,
/// the score the player had reached and the stage it belongs to.
/// </summary>
public sealed record SavedBoard(int Stage, int Score, LevelColours Colours, BoardGrid Grid)
{
    /// <summary>
    /// Whether this board may come back for a level that starts at <paramref name="stage"/> with
    /// <paramref name="score"/> counted: only the same stage at the same score. A score that differs means the
    /// last clear's report and the stored cells part ways (the game ended between the two), and a board that
    /// disagrees with the server's count is not brought back.
    /// </summary>
    public bool Resumes(int stage, int score) => Stage == stage && Score == score && MoveCheck.HasMove(Grid);
}
