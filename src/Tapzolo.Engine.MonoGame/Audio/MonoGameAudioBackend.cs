using Microsoft.Xna.Framework.Audio;
using Tapzolo.Engine.Audio;

namespace Tapzolo.Engine.MonoGame.Audio;

/// <summary>
/// Plays clips on the sound device: each clip becomes one sound effect on first use (kept in its device handle),
/// each play one instance. A machine without a sound card cannot open the device; <see cref="CreateOrSilent"/>
/// then hands back the silent backend, so the game runs on without sound. A sound counts as playing for its
/// clip's length of frame time (a looping one until stopped), whatever the device reports, so sources behave as
/// they do on the silent backend even on a device that swallows sound (a null output, a lost headset).
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    // finished instances are released in passes rather than each frame
    private const int SweepThreshold = 32;

    private readonly Dictionary<long, Playing> _playing = new();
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
            _playing[id] = new Playing(instance, Time.unscaledTime, clip.Length, loop);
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
        if (!_playing.Remove(handle.id, out var sound)) return;
        sound.Instance.Stop();
        sound.Instance.Dispose();
    }

    public bool IsPlaying(AudioHandle handle) => _playing.TryGetValue(handle.id, out var sound) && sound.IsPlaying;

    private readonly record struct Playing(SoundEffectInstance Instance, float StartedAt, float Length, bool Loop)
    {
        public bool IsPlaying => Loop ? Length > 0f : Time.unscaledTime - StartedAt < Length;
    }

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
        foreach (var (id, sound) in _playing.ToArray())
        {
            if (sound.IsPlaying || sound.Instance.State == SoundState.Playing) continue;
            sound.Instance.Dispose();
            _playing.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var sound in _playing.Values) { sound.Instance.Stop(); sound.Instance.Dispose(); }
        _playing.Clear();
        foreach (var e in _effects) e.Dispose();
        _effects.Clear();
        if (ReferenceEquals(AudioBackend.Current, this)) AudioBackend.Current = AudioBackend.Silent;
    }
}
