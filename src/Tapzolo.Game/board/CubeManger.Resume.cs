using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Board;

public sealed partial class CubeManger
{
    /// <summary>Where the level in progress is kept between runs; handed over by the screen that assembles the board. Without one nothing is kept.</summary>
    public IBoardMemory? Memory { get; set; }

    /// <summary>
    /// The board kept from an earlier run, when it belongs to the level starting now: the same stage at the same
    /// score. Any other kept board is dropped, so a stage the server has moved past starts afresh.
    /// </summary>
    private SavedBoard? ResumableBoard()
    {
        if (Memory == null || Player == null) return null;
        var saved = Memory.Recall();
        if (saved != null && !TutorialLevel && saved.Resumes(StageNum, Player.Current_source)) return saved;
        if (saved != null) Memory.Forget();
        return null;
    }

    /// <summary>The tutorial's first level fills its fixed pattern afresh whenever its first tap is to be shown again.</summary>
    private bool TutorialLevel => IsFirstLevel();

    /// <summary>
    /// After a clear has been counted: the board as it now stands is kept, with the score it reached; a board left
    /// without a move is over and nothing of it is kept.
    /// </summary>
    private void RememberBoard()
    {
        if (Memory == null || Player == null) return;
        if (TutorialLevel || !MoveCheck.HasMove(Grid))
        {
            Memory.Forget();
            return;
        }
        Memory.Remember(new SavedBoard(StageNum, Player.Current_source, new LevelColours(cubeTypes[0], cubeTypes[1]), Grid));
    }
}
