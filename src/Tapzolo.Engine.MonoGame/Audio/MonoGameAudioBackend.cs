using Microsoft.Xna.Framework.Audio;
using Tapzolo.Engine.Audio;

namespace Tapzolo.Engine.MonoGame.Audio;

/// <summary>
/// Plays clips on the sound device: each clip becomes one sound effect on first use (kept in its device handle),
/// each play one instance. A machine without a sound card cannot open the device; <see cref="CreateOrSilent"/>
/// then hands back the silent backend, so the game runs on without sound.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    // finished instances are released in passes rather than each frame
    private const int SweepThreshold = 32;

    private readonly Dictionary<long, SoundEffectInstance> _playing = new();
    private readonly List<SoundEffect> _effects = new();
    private long _nextId;

    private MonoGameAudioBackend()
    {
        // opening the device happens on the first effect; a tiny silent one tells at once whether there is one
        using var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
    }

    /// <summary>The device backend, or the silent one with the reason there is no sound.</summary>
    public static IAudioBackend CreateOrSilent(out string? problem)
    {
        try
        {
            problem = null;
            return new MonoGameAudioBackend();
        }
        catch (Exception e) when (e is NoAudioHardwareException or TypeInitializationException or DllNotFoundException or InvalidOperationException or InstancePlayLimitException)
        {
            problem = $"no sound device, running silent ({e.GetBaseException().Message})";
            return AudioBackend.Silent;
        }
    }

    public AudioHandle Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_playing.Count >= SweepThreshold) Sweep();
        try
        {
            var instance = EffectFor(clip).CreateInstance();
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.IsLooped = loop;
            instance.Play();
            var id = ++_nextId;
            _playing[id] = instance;
            return new AudioHandle(id);
        }
        catch (InstancePlayLimitException)
        {
            // too many sounds at once: this one is dropped rather than taking the frame down
            return AudioHandle.None;
        }
    }

    public void Stop(AudioHandle handle)
    {
        if (!_playing.Remove(handle.id, out var instance)) return;
        instance.Stop();
        instance.Dispose();
    }

    public bool IsPlaying(AudioHandle handle) => _playing.TryGetValue(handle.id, out var i) && i.State == SoundState.Playing;

    private SoundEffect EffectFor(AudioClip clip)
    {
        if (clip.DeviceHandle is SoundEffect { IsDisposed: false } ready) return ready;
        var bytes = new byte[clip.Samples.Length * 2];
        Buffer.BlockCopy(clip.Samples, 0, bytes, 0, bytes.Length);
        if (!BitConverter.IsLittleEndian)
            for (var i = 0; i < bytes.Length; i += 2) (bytes[i], bytes[i + 1]) = (bytes[i + 1], bytes[i]);
        var effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo) { Name = clip.Name };
        clip.DeviceHandle = effect;
        _effects.Add(effect);
        return effect;
    }

    private void Sweep()
    {
        foreach (var (id, instance) in _playing.ToArray())
        {
            if (instance.State != SoundState.Stopped) continue;
            instance.Dispose();
            _playing.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var i in _playing.Values) { i.Stop(); i.Dispose(); }
        _playing.Clear();
        foreach (var e in _effects) e.Dispose();
        _effects.Clear();
        if (ReferenceEquals(AudioBackend.Current, this)) AudioBackend.Current = AudioBackend.Silent;
    }
}
