/*
 * Checks the synthesised sounds by measuring their samples, not by comparing them with stored
 * audio. The tests share one set of clips, look them up by name and only read them. A theory holds
 * each listed clip to limits on length, peak and loudness, while the facts cover the music's loop
 * point and level, the growth of the praise clips and repeatability.
 */
using Tapzolo.Engine.Audio;
using Tapzolo.Game.Art.Sounds;

namespace Tapzolo.Game.Tests.Art;

public class SoundLibraryTests
{
    /// <summary>
    /// Static and lazy because xUnit makes a new instance of the class for each test case; an
    /// instance field would synthesise the whole set again for each row.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Clips = new(SoundLibrary.SynthesiseAll);

    public static TheoryData<string, float, float> Expected() => new()
    {
        { "btn", 0.03f, 0.2f },
        { "starDown", 0.1f, 0.5f },
        { "clear", 0.08f, 0.4f },
        { "getStar", 0.2f, 1f },
        { "levelPass", 0.9f, 1.6f },
        { "levelCompete", 0.4f, 1.5f },
        { "getmoney", 0.3f, 1.2f },
        { "redBag", 0.4f, 1.2f },
        { "rewardCollect", 0.3f, 1f },
        { "Audio1", 0.3f, 2f },
        { "Audio2", 0.3f, 2f },
        { "Audio3", 0.3f, 2f },
        { "Audio4", 0.3f, 2f },
        { "bgm", 8f, 16f },
    };

    [Theory]
    [MemberData(nameof(Expected))]
    public void EachSoundIsAudibleUnclippedAndOfASensibleLength(string name, float minSeconds, float maxSeconds)
    {
        var clip = Clips.Value[name];
        Assert.Equal(name, clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);

        // Widening to int comes first because Math.Abs throws on the lowest 16-bit value, which
        // has no positive counterpart.
        var peak = clip.Samples.Max(s => Math.Abs((int)s));
        var rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.InRange(peak, 6000, 32000);
        // The loudness floor follows the peak: a clip peaking at 6000 needs an rms above 200, so a
        // single loud spike in silence fails.
        Assert.True(rms > peak / 30.0, $"{name} is nearly silent (rms {rms:F0})");

        // The music is exempt because its ends have to meet each other, not silence;
        // MusicLoopsWithoutASeam checks that join.
        if (name != SoundNames.Music)
        {
            // Notes fade in and out, so an effect neither starts nor stops with a click.
            Assert.InRange(Math.Abs((int)clip.Samples[0]), 0, 600);
            Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 600);
        }
    }

    [Fact]
    public void MusicLoopsWithoutASeam()
    {
        var samples = Clips.Value[SoundNames.Music].Samples;
        var seam = Math.Abs(samples[0] - samples[^1]);
        var typicalStep = Enumerable.Range(1, samples.Length - 1).Average(i => Math.Abs(samples[i] - samples[i - 1]));
        // With a typical step of 50, a jump of up to 208 passes. The added 8 leaves some slack
        // when the steps are close to zero.
        Assert.True(seam <= typicalStep * 4 + 8, $"jump of {seam} where the loop restarts (typical step {typicalStep:F0})");
        Assert.True(samples.Max(s => Math.Abs((int)s)) < Clips.Value[SoundNames.LevelPass].Samples.Max(s => Math.Abs((int)s)) / 2, "music sits well below the effects");
    }

    [Fact]
    public void PraiseGrowsWithTheTier()
    {
        var lengths = Enumerable.Range(1, 4).Select(t => Clips.Value[SoundNames.Praise(t)].Length).ToList();
        // Sorting lets equal neighbours pass, so the next check demands real growth: tier 4 (index
        // 3) must last over one and a half times as long as tier 1.
        Assert.Equal(lengths.Order(), lengths);
        Assert.True(lengths[3] > lengths[0] * 1.5f);
    }

    [Fact]
    public void SynthesisIsRepeatable()
    {
        Assert.Equal(Clips.Value[SoundNames.RedBag].Samples, SoundLibrary.SynthesiseEffects()[SoundNames.RedBag].Samples);
    }
}
