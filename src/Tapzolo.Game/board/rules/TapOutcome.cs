namespace Tapzolo.Game.Board.Rules;

/// <summary>
/// Everything one tap decides: the group in clear order, how the clear runs, the board with the group
/// gone, the settle, and whether the level's play is over on the settled board.
/// </summary>
public sealed record TapOutcome(
    IReadOnlyList<Cell> Group,
    ClearPlan Clear,
    BoardGrid Cleared,
    SettleResult Settle,
    bool IsLevelOver)
{
    public BoardGrid Result => Settle.Grid;
}
