/*
 * Tags a settle movement: a fall keeps its column, a shift its row.
 */
namespace Tapzolo.Game.Board.Rules;

public enum MoveKind
{
    Fall,
    Shift,
}
