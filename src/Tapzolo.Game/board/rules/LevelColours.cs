namespace Tapzolo.Game.Board.Rules;

/// <summary>The two colour slots of a level (the board's cubeTypes); every random cell takes one of them.</summary>
public readonly record struct LevelColours(CubeType Slot0, CubeType Slot1)
{
    /// <summary>What slot 1 holds before any level has drawn a second colour.</summary>
    public static LevelColours Initial => new(CubeType.Red, CubeType.Blue);

    public CubeType this[int slot] => slot switch
    {
        0 => Slot0,
        1 => Slot1,
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "A level has two colour slots, 0 and 1."),
    };

    public LevelColours WithSlot(int slot, CubeType type) => slot switch
    {
        0 => this with { Slot0 = type },
        1 => this with { Slot1 = type },
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "A level has two colour slots, 0 and 1."),
    };
}
