using Tapzolo.Engine.Audio;
using static Tapzolo.Game.Art.Sounds.Pitch;

namespace Tapzolo.Game.Art.Sounds;

/// <summary>The game's sound effects, each a few synthesised voices. All peak at the same level; volumes are the sound manager's.</summary>
internal static class EffectRecipes
{
    public const float PeakDbfs = -3f;

    public static AudioClip Button()
    {
        var b = new SoundBuffer(0.09f);
        b.Tone(0, 0.06f, 1500, Waveform.Sine, 1f, new Envelope(0.001f, 0.018f), glide: 0.55f);
        b.Noise(0, 0.012f, 4000, 3000, 0.5f, new Envelope(0.0005f, 0.004f, 0, 0.003f));
        return b.ToClip(SoundNames.Button, PeakDbfs);
    }

    /// <summary>Played on every tenth cube of a fill, so it must stay soft and short.</summary>
    public static AudioClip StarDown()
    {
        var b = new SoundBuffer(0.3f);
        b.Tone(0, 0.28f, Hz(G5), Waveform.Triangle, 1f, new Envelope(0.002f, 0.07f, 0, 0.05f), glide: 0.97f);
        b.Tone(0, 0.2f, Hz(G5 + 12), Waveform.Sine, 0.25f, new Envelope(0.002f, 0.04f, 0, 0.05f));
        b.Noise(0, 0.01f, 2500, 2000, 0.25f, new Envelope(0.0005f, 0.003f, 0, 0.004f));
        return b.ToClip(SoundNames.StarDown, PeakDbfs);
    }

    /// <summary>A bubbly pop: a quick upward chirp that drops away, with a puff of air.</summary>
    public static AudioClip Clear()
    {
        var b = new SoundBuffer(0.16f);
        b.Tone(0, 0.035f, 380, Waveform.Sine, 1f, new Envelope(0.001f, 0.03f, 0, 0.005f), glide: 3.2f);
        b.Tone(0.03f, 0.12f, 1200, Waveform.Sine, 0.7f, new Envelope(0.001f, 0.03f, 0, 0.03f), glide: 0.45f);
        b.Noise(0, 0.05f, 1800, 900, 0.6f, new Envelope(0.001f, 0.012f, 0, 0.02f));
        return b.ToClip(SoundNames.Clear, PeakDbfs);
    }

    public static AudioClip GetStar()
    {
        var b = new SoundBuffer(0.6f);
        b.Bell(0, 0.5f, Hz(C6), 0.8f, 1.2f);
        b.Bell(0.07f, 0.52f, Hz(G6), 0.6f, 1f);
        b.Tone(0.07f, 0.3f, Hz(C7), Waveform.Sine, 0.15f, new Envelope(0.003f, 0.08f), vibratoHz: 9, vibratoDepth: 0.004f);
        return b.ToClip(SoundNames.GetStar, PeakDbfs);
    }

    /// <summary>The level is passed: a rising arpeggio into a bright held major chord.</summary>
    public static AudioClip LevelPass()
    {
        var b = new SoundBuffer(1.25f);
        int[] run = [C5, E5, G5];
        for (var i = 0; i < run.Length; i++)
        {
            b.Tone(i * 0.11f, 0.2f, Hz(run[i]), Waveform.SoftSaw, 0.6f, Envelope.Brass with { Sustain = 0.3f, Release = 0.05f });
            b.Bell(i * 0.11f, 0.3f, Hz(run[i] + 12), 0.18f);
        }
        foreach (var note in new[] { C5, E5, G5, C6 })
        {
            b.Tone(0.33f, 0.9f, Hz(note), Waveform.SoftSaw, 0.42f, Envelope.Brass with { Release = 0.3f }, vibratoHz: 5.5f, vibratoDepth: 0.004f);
        }
        b.Tone(0.33f, 0.9f, Hz(C4), Waveform.Triangle, 0.5f, Envelope.Brass with { Release = 0.3f });
        b.Bell(0.33f, 0.9f, Hz(C7), 0.2f);
        b.Noise(0.33f, 0.5f, 6000, 9000, 0.12f, new Envelope(0.005f, 0.15f, 0, 0.1f), resonance: 0.8f);
        return b.ToClip(SoundNames.LevelPass, PeakDbfs);
    }

    /// <summary>Praise for big groups: tier 1 to 4, each longer, higher and more decorated than the last.</summary>
    public static AudioClip Praise(int tier)
    {
        int[][] runs =
        [
            [E5, A5],
            [C5, E5, G5],
            [C5, E5, G5, C6],
            [C5, D5, E5, G5, A5, C6, E6],
        ];
        var run = runs[Math.Clamp(tier, 1, 4) - 1];
        var step = tier == 4 ? 0.065f : 0.09f;
        var chordAt = run.Length * step;
        var hold = 0.3f + 0.15f * tier;
        var b = new SoundBuffer(chordAt + hold + 0.1f);
        for (var i = 0; i < run.Length; i++)
        {
            b.Tone(i * step, 0.22f, Hz(run[i]), Waveform.SoftSquare, 0.45f, new Envelope(0.004f, 0.09f, 0.2f, 0.06f));
            b.Bell(i * step, 0.3f, Hz(run[i] + 12), 0.15f + 0.04f * tier);
        }
        var top = run[^1];
        int[] chord = tier >= 3 ? [top - 12, top - 8, top - 5, top] : [top - 12, top];
        foreach (var note in chord)
        {
            b.Tone(chordAt, hold, Hz(note), tier >= 3 ? Waveform.SoftSaw : Waveform.Triangle, 0.35f, Envelope.Brass with { Release = hold * 0.5f }, vibratoHz: 6, vibratoDepth: 0.003f);
        }
        if (tier >= 2) b.Bell(chordAt, hold, Hz(top + 12), 0.25f, 1.3f);
        if (tier >= 3) b.Noise(chordAt, hold * 0.8f, 5000, 8000, 0.1f, new Envelope(0.005f, hold * 0.3f, 0, 0.1f), 0.8f);
        if (tier == 4)
        {
            // A shower of high twinkles over the chord.
            int[] sparkle = [C7, G6, E6, C7, A6, G6];
            for (var i = 0; i < sparkle.Length; i++) b.Bell(chordAt + 0.05f + i * 0.07f, 0.25f, Hz(sparkle[i]), 0.12f, 0.6f);
        }
        return b.ToClip(SoundNames.Praise(tier), PeakDbfs);
    }

    /// <summary>The red packet panel opens: a "ta-da" of two chords with a bell on top.</summary>
    public static AudioClip LevelComplete()
    {
        var b = new SoundBuffer(0.95f);
        foreach (var note in new[] { G4, B4, D5, G5 })
        {
            b.Tone(0, 0.16f, Hz(note), Waveform.SoftSaw, 0.4f, new Envelope(0.005f, 0.08f, 0.4f, 0.04f));
        }
        foreach (var note in new[] { C5, E5, G5, C6 })
        {
            b.Tone(0.16f, 0.75f, Hz(note), Waveform.SoftSaw, 0.4f, Envelope.Brass with { Release = 0.3f }, vibratoHz: 5.5f, vibratoDepth: 0.004f);
        }
        b.Tone(0.16f, 0.75f, Hz(C4), Waveform.Triangle, 0.45f, Envelope.Brass with { Release = 0.3f });
        b.Bell(0.16f, 0.75f, Hz(E6), 0.3f, 1.2f);
        return b.ToClip(SoundNames.LevelComplete, PeakDbfs);
    }

    /// <summary>Coins pouring in: a ripple of short metallic pings at scattered pitches.</summary>
    public static AudioClip GetMoney()
    {
        var b = new SoundBuffer(0.8f);
        float[] times = [0, 0.05f, 0.09f, 0.15f, 0.2f, 0.24f, 0.3f, 0.37f, 0.43f];
        float[] pitches = [2637, 3136, 2794, 3520, 2960, 3322, 2637, 3951, 3136];
        for (var i = 0; i < times.Length; i++)
        {
            var fade = 1f - i * 0.06f;
            b.Tone(times[i], 0.22f, pitches[i], Waveform.Sine, 0.5f * fade, new Envelope(0.001f, 0.05f, 0, 0.04f));
            b.Tone(times[i], 0.15f, pitches[i] * 1.5f, Waveform.Sine, 0.22f * fade, new Envelope(0.001f, 0.025f, 0, 0.04f));
            b.Tone(times[i], 0.1f, pitches[i] * 2.76f, Waveform.Sine, 0.1f * fade, new Envelope(0.001f, 0.015f, 0, 0.03f));
            b.Noise(times[i], 0.01f, 7000, 6000, 0.15f * fade, new Envelope(0.0005f, 0.003f, 0, 0.004f));
        }
        return b.ToClip(SoundNames.GetMoney, PeakDbfs);
    }

    /// <summary>The floating red packet: a rising whoosh of air that lands on a clear ding.</summary>
    public static AudioClip RedBag()
    {
        var b = new SoundBuffer(0.85f);
        b.Noise(0, 0.38f, 350, 3200, 0.9f, new Envelope(0.2f, 0.3f, 0.5f, 0.12f), 1.5f);
        b.Bell(0.3f, 0.55f, Hz(A6), 0.45f, 1.1f);
        b.Bell(0.3f, 0.55f, Hz(E6), 0.3f, 0.8f);
        return b.ToClip(SoundNames.RedBag, PeakDbfs);
    }

    /// <summary>A reward is picked up: three quick rising bells and a bright coin ping on top.</summary>
    public static AudioClip RewardCollect()
    {
        var b = new SoundBuffer(0.75f);
        int[] run = [G5, C6, E6];
        for (var i = 0; i < run.Length; i++) b.Bell(i * 0.07f, 0.35f, Hz(run[i]), 0.45f, 0.9f);
        b.Tone(0.2f, 0.3f, 3520, Waveform.Sine, 0.35f, new Envelope(0.001f, 0.06f, 0, 0.08f));
        return b.ToClip(SoundNames.RewardCollect, PeakDbfs);
    }

    /// <summary>The prize wheel turning: ticks that slow down over the spin, closing on a small chime.</summary>
    public static AudioClip LuckyDraw()
    {
        var b = new SoundBuffer(6.6f);
        var at = 0f;
        var gap = 0.06f;
        while (at < 6f)
        {
            b.Noise(at, 0.02f, 3200, 2400, 0.55f, new Envelope(0.0005f, 0.006f, 0, 0.008f));
            b.Tone(at, 0.03f, 1900, Waveform.Sine, 0.35f, new Envelope(0.0005f, 0.012f));
            at += gap;
            gap *= 1.045f;
        }
        b.Bell(6.05f, 0.5f, Hz(E6), 0.5f, 1f);
        b.Bell(6.15f, 0.45f, Hz(A6), 0.4f, 1f);
        return b.ToClip(SoundNames.LuckyDraw, PeakDbfs);
    }
}
