namespace Tapzolo.Game.Board.Rules;

/// <summary>The colours a level start drew: the new slots and the distinct colours in the order they were drawn.</summary>
public sealed record ColourDraw(LevelColours Slots, IReadOnlyList<CubeType> Drawn)
{
    /// <summary>The template table holds colour k at index k, so it has at least five entries.</summary>
    public const int MinTemplateCount = 5;

    /// <summary>
    /// Draws Red..Yellow once per template and keeps the first two distinct colours, in slots 0 and 1.
    /// When every draw gives the same colour, slot 1 keeps what it held, so the level may have one colour.
    /// </summary>
    public static ColourDraw Choose(LevelColours previous, int templateCount, Random random)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(templateCount, MinTemplateCount);
        ArgumentNullException.ThrowIfNull(random);
        var drawn = new List<CubeType>(2);
        var slots = previous;
        for (var draw = 0; draw < templateCount; draw++)
        {
            var type = (CubeType)random.Next((int)CubeType.Red, (int)CubeType.Yellow + 1);
            if (drawn.Count <= 1 && !drawn.Contains(type))
            {
                drawn.Add(type);
                slots = slots.WithSlot(drawn.Count - 1, type);
            }
        }

        return new ColourDraw(slots, drawn);
    }
}
