namespace Tapzolo.Game.Board.Rules;

public static class TapRules
{
    /// <summary>
    /// Works out a tap on <paramref name="cell"/>. A tap on an empty cell or on a cube without a
    /// same-coloured neighbour does nothing: the answer is false and there is no outcome.
    /// </summary>
    public static bool TryResolve(BoardGrid grid, Cell cell, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out TapOutcome? outcome)
    {
        ArgumentNullException.ThrowIfNull(grid);
        if (!GroupSearch.CanTap(grid, cell))
        {
            outcome = null;
            return false;
        }

        var group = GroupSearch.Find(grid, cell);
        var cleared = grid.Without(group);
        var settle = Settler.Settle(cleared);
        outcome = new TapOutcome(group, ClearPlan.For(group.Count), cleared, settle, !MoveCheck.HasMove(settle.Grid));
        return true;
    }
}
