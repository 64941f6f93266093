namespace Tapzolo.Bench.EngineFrame;

/// <summary>
/// Draws that make the busiest board: the level's colours come out Red then Blue, and the first
/// <paramref name="redCells"/> cells of the fill (the right-hand columns) are Red, so one tap clears them all.
/// </summary>
public sealed class ScriptedRandom(int redCells) : Random
{
    private int _cells;
    private int _colours;

    public override int Next(int minValue, int maxValue)
    {
        if (minValue == 0 && maxValue == 2) return _cells++ < redCells ? 0 : 1;
        return _colours++ % 2 == 0 ? 1 : 3; // Red, then Blue
    }
}
