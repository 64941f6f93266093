namespace Tapzolo.Server.Rules.Shared;

/// <summary>Weighted and ranged draws for prizes; the server alone decides every prize.</summary>
public static class Dice
{
    public static int PickIndex<T>(IReadOnlyList<T> items, Func<T, int> weight)
    {
        var total = items.Sum(i => Math.Max(0, weight(i)));
        var roll = Random.Shared.Next(total);
        for (var i = 0; i < items.Count; i++)
        {
            roll -= Math.Max(0, weight(items[i]));
            if (roll < 0)
                return i;
        }
        return items.Count - 1;
    }

    /// <summary>A whole number from min to max, both included.</summary>
    public static long Between(long min, long max) => min >= max ? min : Random.Shared.NextInt64(min, max + 1);
}
