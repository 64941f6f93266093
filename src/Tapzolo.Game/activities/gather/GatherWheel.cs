namespace Tapzolo.Game.Activities;

/// <summary>
/// The collection wheel's arithmetic. Sector k (1 to 8) is painted clockwise from the pointer at the top, its
/// middle at k × 45 − 22.5 degrees; turning the wheel to that angle (counter-clockwise is positive) brings the
/// sector under the pointer. The free spin slows from 1000 degrees a second by 150 each second and, once at 370
/// or below, settles onto the sector's angle in 2 seconds.
/// </summary>
public static class GatherWheel
{
    public const int Sectors = 8;
    public const float SectorDegrees = 360f / Sectors;
    public const float StartSpeed = 1000f;
    public const float Slowdown = 150f;
    public const float SettleSpeed = 370f;
    public const float SettleSeconds = 2f;

    /// <summary>The wheel's final angle for the backend's sector; ids past 8 wrap round the wheel.</summary>
    public static float TargetAngle(int rollID)
    {
        var k = rollID < 9 ? rollID : rollID % Sectors;
        return k * SectorDegrees - SectorDegrees / 2f;
    }

    /// <summary>Clockwise angle from the top of the middle of the sector at <paramref name="position"/> (0 to 7, the prize list's order).</summary>
    public static float SectorMiddle(int position) => (position + 1) * SectorDegrees - SectorDegrees / 2f;
}
