/*
 * Pins the rule that decides on which occasions an ad appears. AdCadence.Advance moves a counter
 * that starts at 1, answers true when the counter has reached the cadence, and puts it back to 1;
 * a cadence of zero or less shows nothing. The theories turn a run of answers into text, so the
 * place of an x is the occasion that shows.
 */
using Tapzolo.Game.Ads;

namespace Tapzolo.Game.Tests.Ads;

public sealed class AdCadenceTests
{
    /// <summary>Which of seven occasions show the ad, for a fresh counter.</summary>
    [Theory]
    [InlineData(0, "-------")]
    [InlineData(-2, "-------")]
    [InlineData(1, "xxxxxxx")]
    [InlineData(2, "-x-x-x-")]
    [InlineData(3, "--x--x-")]
    public void A_cadence_of_n_shows_on_every_nth_occasion(int cadence, string expected)
    {
        var counter = 1;
        var shown = string.Concat(Enumerable.Range(0, 7).Select(_ => AdCadence.Advance(ref counter, cadence) ? 'x' : '-'));

        Assert.Equal(expected, shown);
    }

    [Fact]
    public void The_counter_carries_over_from_the_stored_record()
    {
        var counter = 3;
        Assert.True(AdCadence.Advance(ref counter, 3));
        Assert.Equal(1, counter);
    }

    /// <summary>The level-pass interstitial, with the stage of each of six passes.</summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 3, 4, 5, 6 }, "xxxxxx")]
    [InlineData(2, new[] { 4, 5, 6, 7, 8, 9 }, "---x-x")]
    [InlineData(3, new[] { 2, 3, 4, 5, 6, 7 }, "------")]
    [InlineData(3, new[] { 6, 7, 8, 9, 10, 11 }, "--x--x")]
    [InlineData(0, new[] { 6, 7, 8, 9, 10, 11 }, "------")]
    public void The_level_pass_interstitial_only_counts_passes_above_stage_five(int cadence, int[] stages, string expected)
    {
        // Cadence 2 with stages 4 to 9: 4 and 5 leave the counter alone, 6 moves it to 2, 7 shows,
        // 8 counts and 9 shows.
        var data = new AdData { Stage_OverPlayCount = cadence };

        var shown = string.Concat(stages.Select(stage => AdCadence.AdvanceStageOver(data, stage) ? 'x' : '-'));

        Assert.Equal(expected, shown);
    }
}
