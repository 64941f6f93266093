namespace Tapzolo.Game.Board.Rules;

/// <summary>
/// What the clear does with one cube of the group, in group order.
/// <see cref="CubeSpeed"/> is the clear's shared extra flight time once this cube has been counted;
/// a star reads the shared value when its grow finishes, by which time later cubes may have raised it.
/// </summary>
public readonly record struct ClearStep(
    int Index,
    int Label,
    float NSpeed,
    int Stage,
    float StepWait,
    float CubeSpeed,
    bool PlaysClear,
    int ScoreAfter)
{
    public const float GrowScale = 0.6f;
    public const float ShrinkScale = 0.5f;
    public const float ShrinkTime = 0.2f;

    /// <summary>Later stars draw above earlier ones; the label draws one layer above its star.</summary>
    public int StarLayer => Index + 1;

    public float GrowTime => NSpeed + 0.8f;

    public float FlightTime(float cubeSpeedNow) => NSpeed + 0.45f + cubeSpeedNow;

    /// <summary>The cube object hides a little before its star lands.</summary>
    public float HideDelay(float cubeSpeedNow) => NSpeed + 0.35f + cubeSpeedNow;
}
