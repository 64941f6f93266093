namespace Tapzolo.Game.Board.Rules;

public static class TapRules
{
    /// <summary>
    /// Works out a tap on <paramref name="cell"/>. A tap on an empty cell or on a cube without a
    /// same-coloured neighbour does nothing: the answer is false and there is no outcome.
    /// </summary>
    public static bool TryResolve(BoardGrid grid, Cell cell, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out TapOutcome? outcome) =>
        TryResolve(grid, grid, cell, out outcome);

    /// <summary>
    /// Works out a tap that can reach only the cubes of <paramref name="reachable"/>, a part of
    /// <paramref name="grid"/>: while a level fills, the columns still to come are already in its grid but not
    /// yet on the board. The group grows over the reachable cubes; the settle and the end of play are
    /// decided on the whole grid, so the cubes still to come keep their cells.
    /// </summary>
    public static bool TryResolve(BoardGrid grid, BoardGrid reachable, Cell cell, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out TapOutcome? outcome)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(reachable);
        if (!GroupSearch.CanTap(reachable, cell))
        {
            outcome = null;
            return false;
        }

        var group = GroupSearch.Find(reachable, cell);
        var cleared = grid.Without(group);
        var settle = Settler.Settle(cleared);
        outcome = new TapOutcome(group, ClearPlan.For(group.Count), cleared, settle, !MoveCheck.HasMove(settle.Grid));
        return true;
    }
}
