namespace Tapzolo.Game.Board.Rules;

/// <summary>
/// What a grid cell holds. The id follows one cube through clears, falls and shifts so its scene
/// object can be found again; an empty cell holds id 0 and <see cref="CubeType.EMPTY"/>.
/// </summary>
public readonly record struct Cube(int Id, CubeType Type)
{
    public static Cube Empty => default;

    public bool IsEmpty => Type == CubeType.EMPTY;
}
