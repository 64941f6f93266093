namespace Tapzolo.Game.Board.Rules;

/// <summary>The colour of a cube. Only Red, Purple, Blue and Yellow are ever placed on a board.</summary>
public enum CubeType
{
    EMPTY = 0,
    Red = 1,
    Purple = 2,
    Blue = 3,
    Yellow = 4,
    Green = 5,
}
