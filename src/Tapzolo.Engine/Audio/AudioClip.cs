namespace Tapzolo.Engine.Audio;

/// <summary>A sound held as 16-bit PCM in memory; the audio driver turns it into a playable effect on first use.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, int channels, short[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo only");
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public short[] Samples { get; }
    public float Length => Samples.Length / (float)(SampleRate * Channels);

    /// <summary>Set by the audio driver; null in silent runs.</summary>
    public object? DeviceHandle { get; set; }
}
