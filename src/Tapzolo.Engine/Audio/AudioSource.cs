namespace Tapzolo.Engine.Audio;

/// <summary>
/// Plays one clip at a time through <see cref="AudioBackend.Current"/>. Volume and loop are taken when the clip starts.
/// A backend that fails is reported and the source stays silent, so a sound fault never stops the game.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioHandle _handle;
    private IAudioBackend? _backend;
    private float _startedAt;

    public AudioClip? clip;

    /// <summary>0 (silent) to 1 (full).</summary>
    public float volume = 1f;

    public bool loop;

    /// <summary>Starts the clip each time the component becomes active.</summary>
    public bool playOnEnable;

    internal override bool WantsUpdate => false;

    /// <summary>True from <see cref="Play"/> until the clip ends (a looping one until <see cref="Stop"/>).</summary>
    public bool isPlaying
    {
        get
        {
            if (!_handle.isValid || _backend == null) return false;
            try { return _backend.IsPlaying(_handle); }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"{this}: asking the audio backend failed: ");
                return false;
            }
        }
    }

    /// <summary>Seconds into the clip while it plays, by the unscaled frame clock; 0 when stopped.</summary>
    public float time
    {
        get
        {
            if (!isPlaying || clip == null || clip.Length <= 0f) return 0f;
            var t = Time.unscaledTime - _startedAt;
            return loop ? t % clip.Length : Math.Min(t, clip.Length);
        }
    }

    /// <summary>Plays the clip from its start, cutting off what this source was playing. Without a clip, stops.</summary>
    public void Play()
    {
        Stop();
        if (clip == null || !isActiveAndEnabled) return;
        var backend = AudioBackend.Current;
        try
        {
            _handle = backend.Play(clip, Math.Clamp(volume, 0f, 1f), loop);
            _backend = backend;
            _startedAt = Time.unscaledTime;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"{this}: playing '{clip.Name}' failed: ");
            _handle = AudioHandle.None;
        }
    }

    public void Stop()
    {
        if (!_handle.isValid || _backend == null) return;
        var (backend, handle) = (_backend, _handle);
        _handle = AudioHandle.None;
        _backend = null;
        try { backend.Stop(handle); }
        catch (Exception e) { EngineLog.Exception(e, $"{this}: stopping a sound failed: "); }
    }

    protected override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    protected override void OnDisable() => Stop();
}
