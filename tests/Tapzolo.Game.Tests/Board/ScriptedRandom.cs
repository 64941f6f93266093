namespace Tapzolo.Game.Tests.Board;

/// <summary>A random source that answers with given values and fails loudly when asked for more.</summary>
internal sealed class ScriptedRandom(params int[] values) : Random
{
    private readonly Queue<int> values = new(values);

    public List<(int Min, int Max)> Ranges { get; } = [];

    public override int Next(int minValue, int maxValue)
    {
        Ranges.Add((minValue, maxValue));
        if (!values.TryDequeue(out var value))
        {
            throw new InvalidOperationException("No scripted draw left.");
        }

        Assert.InRange(value, minValue, maxValue - 1);
        return value;
    }
}
