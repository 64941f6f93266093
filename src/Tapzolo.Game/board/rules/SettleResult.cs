namespace Tapzolo.Game.Board.Rules;

/// <summary>The settled board and its movements in the order the cubes start them (all in one frame).</summary>
public sealed record SettleResult(BoardGrid Grid, IReadOnlyList<CubeMove> Moves);
