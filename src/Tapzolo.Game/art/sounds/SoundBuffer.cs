using Tapzolo.Engine.Audio;

namespace Tapzolo.Game.Art.Sounds;

/// <summary>
/// A mono mixing buffer in floating point. Voices are added into it; <see cref="ToClip"/> scales the mix to a
/// chosen peak and converts it to 16-bit PCM. With <see cref="Wraps"/> set, sound past the end folds back to
/// the start, so a music loop's last notes ring on into its first bar and the loop has no seam.
/// </summary>
public sealed class SoundBuffer
{
    public const int SampleRate = 44100;

    private readonly float[] _mix;
    private uint _noiseState = 0x9E3779B9u;

    public SoundBuffer(float seconds, bool wraps = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        _mix = new float[(int)MathF.Ceiling(seconds * SampleRate)];
        Wraps = wraps;
    }

    public bool Wraps { get; }
    public int Length => _mix.Length;
    public float Seconds => _mix.Length / (float)SampleRate;

    /// <summary>Adds a note: <paramref name="glide"/> bends the pitch by that factor over the note (1 = steady).</summary>
    public void Tone(float start, float duration, float hz, Waveform wave, float gain, Envelope envelope,
        float glide = 1f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(duration * SampleRate);
        var level = envelope.Start(count, SampleRate);
        var step = (double)hz / SampleRate;
        var bend = glide == 1f ? 1.0 : Math.Pow(glide, 1.0 / count);
        var vibratoStep = (double)vibratoHz / SampleRate;
        double phase = 0, vibratoPhase = 0;
        for (var i = 0; i < count; i++)
        {
            var f = step;
            if (vibratoDepth > 0)
            {
                f *= 1 + vibratoDepth * WaveTable.Read(Waveform.Sine, vibratoPhase);
                vibratoPhase += vibratoStep;
            }
            phase += f;
            step *= bend;
            Add(first + i, gain * level.Next() * WaveTable.Read(wave, phase));
        }
    }

    /// <summary>A bell or chime: partials at inharmonic ratios, higher ones dying faster.</summary>
    public void Bell(float start, float duration, float hz, float gain, float brightness = 1f)
    {
        (float Ratio, float Level, float Decay)[] partials = [(1f, 1f, 1f), (2.01f, 0.55f * brightness, 0.6f), (3.0f, 0.3f * brightness, 0.4f), (4.16f, 0.18f * brightness, 0.25f), (5.43f, 0.1f * brightness, 0.18f)];
        foreach (var (ratio, level, decay) in partials)
        {
            if (hz * ratio > SampleRate * 0.45f) continue;
            Tone(start, duration, hz * ratio, Waveform.Sine, gain * level, Envelope.Bell with { Decay = duration * 0.3f * decay });
        }
    }

    /// <summary>
    /// Filtered noise: a resonant band-pass whose centre moves from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/> (a whoosh when it rises, a tick or a hiss when short).
    /// </summary>
    public void Noise(float start, float duration, float fromHz, float toHz, float gain, Envelope envelope, float resonance = 1.2f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(duration * SampleRate);
        var level = envelope.Start(count, SampleRate);
        var centre = (double)fromHz;
        var sweep = Math.Pow(toHz / (double)fromHz, 1.0 / count);
        var k = 1f / resonance;
        float s1 = 0, s2 = 0;
        for (var i = 0; i < count; i++)
        {
            // A trapezoidal state-variable band-pass: stable at any centre and resonance, unlike the classic form.
            var g = MathF.Tan(MathF.PI * (float)Math.Min(centre, SampleRate * 0.45) / SampleRate);
            centre *= sweep;
            var a1 = 1f / (1f + g * (g + k));
            var v3 = NextNoise() - s2;
            var band = a1 * s1 + g * a1 * v3;
            var low = s2 + g * band;
            s1 = 2f * band - s1;
            s2 = 2f * low - s2;
            Add(first + i, gain * level.Next() * band);
        }
    }

    public AudioClip ToClip(string name, float peakDbfs)
    {
        var peak = 0f;
        foreach (var s in _mix) peak = Math.Max(peak, Math.Abs(s));
        if (!float.IsFinite(peak)) throw new InvalidOperationException($"the mix of {name} ran away (not a finite number)");
        var target = MathF.Pow(10f, peakDbfs / 20f);
        var scale = peak > 0 ? target / peak : 0f;
        var pcm = new short[_mix.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(_mix[i] * scale * short.MaxValue), short.MinValue + 1, short.MaxValue);
        }
        return new AudioClip(name, SampleRate, 1, pcm);
    }

    private void Add(int index, float value)
    {
        if (index < 0) return;
        if (index >= _mix.Length)
        {
            if (!Wraps) return;
            index %= _mix.Length;
        }
        _mix[index] += value;
    }

    /// <summary>White noise from a fixed seed, so every run synthesises the same sound.</summary>
    private float NextNoise()
    {
        _noiseState ^= _noiseState << 13;
        _noiseState ^= _noiseState >> 17;
        _noiseState ^= _noiseState << 5;
        return _noiseState / (float)uint.MaxValue * 2f - 1f;
    }
}
