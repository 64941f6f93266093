namespace Tapzolo.Game.Board.Rules;

/// <summary>The cubes of one column, bottom row first, and how long the fill waits before the next column.</summary>
public sealed record FillColumn(int Column, IReadOnlyList<FillCube> Cubes, float Wait);
