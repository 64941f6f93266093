/*
 * Checks the schedule that ClearPlan.For builds from nothing but the size of a cleared group: one
 * step per cube with its score label, timing and sounds. The size selects a stage, and that stage
 * is the stride both for the clear sounds in the steps and for the star sounds counted by
 * StarArrivals.
 */
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Tests.Board;

public class ClearPlanTests
{
    /// <summary>
    /// Labels run 5, 15, 25 and so on, and their running sum is 5n²: for three cubes 5 + 15 + 25 =
    /// 45.
    /// </summary>
    [Theory]
    [InlineData(2, 20)]
    [InlineData(3, 45)]
    [InlineData(10, 500)]
    [InlineData(20, 2000)]
    public void LabelsCountUpByTenAndTheClearScoresFiveTimesNSquared(int size, int score)
    {
        var plan = ClearPlan.For(size);

        Assert.Equal(score, plan.Score);
        Assert.Equal(Enumerable.Range(0, size).Select(i => 5 + (10 * i)), plan.Steps.Select(step => step.Label));
        Assert.Equal(Enumerable.Range(1, size).Select(n => 5 * n * n), plan.Steps.Select(step => step.ScoreAfter));
    }

    /// <summary>
    /// The rows sit on both sides of the limits: 4 and 5 cubes, then 14 and 15.
    /// </summary>
    [Theory]
    [InlineData(2, 0.05f, 2, 0.05f)]
    [InlineData(4, 0.05f, 2, 0.05f)]
    [InlineData(5, -0.1f, 3, 0.03f)]
    [InlineData(14, -0.1f, 3, 0.03f)]
    [InlineData(15, -0.01f, 4, 0.01f)]
    [InlineData(60, -0.01f, 4, 0.01f)]
    public void GroupSizeSetsTheStarOffsetSoundStrideAndStepWait(int size, float nSpeed, int stage, float wait)
    {
        var plan = ClearPlan.For(size);

        Assert.Equal(stage, plan.Stage);
        Assert.All(plan.Steps, step =>
        {
            Assert.Equal(nSpeed, step.NSpeed);
            Assert.Equal(stage, step.Stage);
            Assert.Equal(wait, step.StepWait);
        });
    }

    [Theory]
    [InlineData(2, new[] { 0 })]
    [InlineData(4, new[] { 0, 2 })]
    [InlineData(7, new[] { 0, 3, 6 })]
    [InlineData(16, new[] { 0, 4, 8, 12 })]
    public void ClearSoundsOnTheFirstCubeAndEveryStrideAfter(int size, int[] sounding)
    {
        var plan = ClearPlan.For(size);

        Assert.Equal(sounding, plan.Steps.Where(step => step.PlaysClear).Select(step => step.Index));
    }

    [Fact]
    public void CubeSpeedGrowsByAHundredthPerCubeUpToTheCap()
    {
        // Forty cubes go well past the cap, which the fifteenth reaches at 0.01 * 15 = 0.15.
        var plan = ClearPlan.For(40);

        for (var i = 0; i < plan.Steps.Count; i++)
        {
            Assert.Equal(Math.Min(0.01f * (i + 1), 0.15f), plan.Steps[i].CubeSpeed, 0.0001f);
            Assert.True(plan.Steps[i].CubeSpeed <= ClearPlan.MaxCubeSpeed);
        }

        var last = plan.Steps[^1];
        Assert.Equal(0.15f, last.CubeSpeed);
        // The slack absorbs float rounding; with NSpeed at -0.01 for this size, the flight may
        // last about 0.59.
        Assert.True(last.FlightTime(last.CubeSpeed) <= last.NSpeed + 0.6f + 0.00001f);
        Assert.Equal(last.NSpeed + 0.8f, last.GrowTime);
        Assert.Equal(0.1f, last.FlightTime(last.CubeSpeed) - last.HideDelay(last.CubeSpeed), 0.00001f);
    }

    [Theory]
    [InlineData(2, 2, new[] { true, false })]
    [InlineData(2, 5, new[] { true, false, true, false, true })]
    [InlineData(3, 7, new[] { true, false, false, true, false, false, true })]
    [InlineData(4, 5, new[] { true, false, false, false, true })]
    public void GetStarSoundsOnTheFirstArrivalAndOnceEveryStride(int stage, int arrivals, bool[] expected)
    {
        var counter = new StarArrivals(0, stage);
        var sounds = new List<bool>();
        for (var i = 0; i < arrivals; i++)
        {
            // Arrive returns the advanced counter instead of changing this one, so dropping the
            // result would make each arrival look like the first.
            counter = counter.Arrive(out var playsGetStar);
            sounds.Add(playsGetStar);
        }

        Assert.Equal(expected, sounds);
        Assert.Equal(new StarArrivals(0, ClearPlan.For(2).Stage), ClearPlan.For(2).StarArrivals);
    }

    [Fact]
    public void AClearNeedsAtLeastOneCube()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ClearPlan.For(0));
    }
}
