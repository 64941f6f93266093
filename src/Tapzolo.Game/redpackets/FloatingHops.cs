namespace Tapzolo.Game.RedPackets;

/// <summary>
/// The floating packet's timing and its choice of spots: it appears a while after it is armed, travels
/// between its spots in a fixed time, rests two or three seconds, and never lands on the spot it just left.
/// </summary>
public static class FloatingHops
{
    public const float ArmedDelay = 10f;
    public const float ScaleInTime = 0.5f;
    public const float ShownScale = 0.5f;
    public const float HopTime = 2f;
    public const int SpotCount = 3;

    /// <summary>The first hop always goes to spot 0.</summary>
    public const int FirstSpot = 0;

    /// <summary>The rest before the next hop: 2 or 3 whole seconds.</summary>
    public static float NextRest(Random random) => random.Next(2, 4);

    /// <summary>A spot drawn from all of them, drawn again while it is the last one.</summary>
    public static int NextSpot(Random random, int lastSpot)
    {
        int spot;
        do spot = random.Next(0, SpotCount);
        while (spot == lastSpot);
        return spot;
    }
}
