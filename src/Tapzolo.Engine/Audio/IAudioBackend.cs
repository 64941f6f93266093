namespace Tapzolo.Engine.Audio;

/// <summary>
/// Where sound goes: the window driver's audio device, or the silent backend. Called on the main thread only.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts the clip from its beginning; the handle stays valid for <see cref="Stop"/> and <see cref="IsPlaying"/> after it ends.</summary>
    AudioHandle Play(AudioClip clip, float volume, bool loop);

    /// <summary>Stops the sound; a finished or unknown handle is ignored.</summary>
    void Stop(AudioHandle handle);

    bool IsPlaying(AudioHandle handle);
}
