namespace Tapzolo.Game.Board.Rules;

/// <summary>
/// One cube of the fill. It is created at <see cref="SpawnY"/>, one row above its resting cell, and
/// slides down into <see cref="Cell"/> (row <see cref="Cell.Y"/>) over <see cref="SlideTime"/>.
/// </summary>
public readonly record struct FillCube(Cube Cube, Cell Cell, float SlideTime, bool PlaysStarDown)
{
    public int SpawnY => Cell.Row;
}
