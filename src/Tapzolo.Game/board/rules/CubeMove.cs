namespace Tapzolo.Game.Board.Rules;

/// <summary>One settle movement of one cube; a cube that falls and then shifts has two, the fall first.</summary>
public readonly record struct CubeMove(int CubeId, Cell From, Cell To, MoveKind Kind);
