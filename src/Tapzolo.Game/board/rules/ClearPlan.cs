namespace Tapzolo.Game.Board.Rules;

/// <summary>The clear of a group of N cubes, step by step; the component walks the steps in order.</summary>
public sealed record ClearPlan(IReadOnlyList<ClearStep> Steps, int Score, int Stage)
{
    public const float CubeSpeedStep = 0.01f;
    public const float MaxCubeSpeed = 0.15f;

    /// <summary>The star-arrival counter a clear starts with.</summary>
    public StarArrivals StarArrivals => new(0, Stage);

    /// <summary>
    /// Labels run 5, 15, 25, … so the clear scores 5·N². Large groups wait less per cube and start their
    /// stars earlier, so a big clear does not take proportionally longer.
    /// </summary>
    public static ClearPlan For(int groupSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(groupSize, 1);
        var (nSpeed, stage, stepWait) = groupSize switch
        {
            < 5 => (0.05f, 2, 0.05f),
            < 15 => (-0.1f, 3, 0.03f),
            _ => (-0.01f, 4, 0.01f),
        };

        var steps = new ClearStep[groupSize];
        var label = -5;
        var score = 0;
        var cubeSpeed = 0f;
        var soundCounter = 0;
        for (var index = 0; index < groupSize; index++)
        {
            label += 10;
            cubeSpeed = Math.Min(cubeSpeed + CubeSpeedStep, MaxCubeSpeed);
            var playsClear = soundCounter == 0;
            soundCounter = (soundCounter + 1) % stage;
            score += label;
            steps[index] = new ClearStep(index, label, nSpeed, stage, stepWait, cubeSpeed, playsClear, score);
        }

        return new ClearPlan(steps, score, stage);
    }
}
