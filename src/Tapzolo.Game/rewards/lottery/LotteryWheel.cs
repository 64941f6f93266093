namespace Tapzolo.Game.Rewards;

/// <summary>
/// The wheel's arithmetic. Six 60° segments, numbered clockwise from the pointer at the top; a drawn segment k
/// ends with the wheel turned k × 60 − 30 degrees, the middle of segment k under the pointer. The spin starts
/// at 1000°/s and slows by 150°/s each second; below 370°/s it hands over to a two-second tween to the final
/// angle less a turn, so it keeps turning clockwise into place whatever the frame rate was.
/// </summary>
public static class LotteryWheel
{
    public const int Segments = 6;
    public const float SegmentDegrees = 360f / Segments;

    public const float StartSpeed = 1000f;
    public const float SlowDown = 150f;
    public const float SettleSpeed = 370f;
    public const float SettleSeconds = 2f;
    public const float PointerBackSeconds = 0.5f;
    public const float LightsSeconds = 1f;

    /// <summary>The wheel's final angle for the drawn segment, degrees counter-clockwise.</summary>
    public static int FinalAngle(int drawId) => drawId * (int)SegmentDegrees - (int)(SegmentDegrees / 2f);

    /// <summary>The settling tween's absolute target: one turn short, so the tween from 0..360 only ever turns clockwise.</summary>
    public static float SettleTarget(int drawId) => FinalAngle(drawId) - 360f;

    /// <summary>Where the middle of segment <paramref name="drawId"/> sits on the unturned wheel, degrees clockwise from the top.</summary>
    public static float SegmentCentre(int drawId) => FinalAngle(drawId);

    /// <summary>The segment under the pointer when the wheel stands at <paramref name="rotation"/> degrees (counter-clockwise).</summary>
    public static int SegmentUnderPointer(float rotation)
    {
        var turned = ((rotation % 360f) + 360f) % 360f;
        return (int)(turned / SegmentDegrees) % Segments + 1;
    }
}
