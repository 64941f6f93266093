namespace Tapzolo.Engine.Audio;

/// <summary>
/// Plays nothing, but a sound "plays" for its clip's length of unscaled frame time (a looping one until stopped), so
/// pools of sources fill and free up the same headless, in tests and on a machine without a sound card.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<long, (float startedAt, float length, bool loop)> _sounds = new();
    private long _nextId;

    /// <summary>Forgetting finished sounds now and then keeps the table small without a per-frame sweep.</summary>
    private const int SweepThreshold = 64;

    public AudioHandle Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_sounds.Count >= SweepThreshold) Sweep();
        var id = ++_nextId;
        _sounds[id] = (Time.unscaledTime, clip.Length, loop);
        return new AudioHandle(id);
    }

    public void Stop(AudioHandle handle) => _sounds.Remove(handle.id);

    public bool IsPlaying(AudioHandle handle)
    {
        if (!_sounds.TryGetValue(handle.id, out var s)) return false;
        return s.loop ? s.length > 0f : Time.unscaledTime - s.startedAt < s.length;
    }

    /// <summary>Forgets every sound (the world was reset and its clock started again).</summary>
    public void StopAll() => _sounds.Clear();

    private void Sweep()
    {
        foreach (var id in _sounds.Keys.ToArray())
            if (!IsPlaying(new AudioHandle(id))) _sounds.Remove(id);
    }
}
