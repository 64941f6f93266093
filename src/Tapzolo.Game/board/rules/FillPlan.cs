namespace Tapzolo.Game.Board.Rules;

/// <summary>A level's fill: columns from the right, and the board they leave behind.</summary>
public sealed record FillPlan(IReadOnlyList<FillColumn> Columns, BoardGrid Grid, int NextCubeId);
