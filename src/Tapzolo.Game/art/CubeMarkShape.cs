using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Art;

/// <summary>
/// The white mark each cube colour carries on its forehead, so two colours differ in shape for a player who cannot
/// tell their hues apart. Every colour with a cube picture has its own.
/// </summary>
public enum CubeMarkShape
{
    Circle,
    Diamond,
    Cross,
    Triangle,
    Square,
}

public static class CubeMarks
{
    public static CubeMarkShape ShapeOf(CubeType type) => type switch
    {
        CubeType.Red => CubeMarkShape.Circle,
        CubeType.Purple => CubeMarkShape.Diamond,
        CubeType.Blue => CubeMarkShape.Cross,
        CubeType.Yellow => CubeMarkShape.Triangle,
        CubeType.Green => CubeMarkShape.Square,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "an empty cell has no cube to mark"),
    };
}
