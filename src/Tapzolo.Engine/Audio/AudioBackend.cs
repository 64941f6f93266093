namespace Tapzolo.Engine.Audio;

/// <summary>
/// The backend sources play through. The window driver sets its device backend at start-up; without one (headless,
/// no sound card) sound is silent but timed.
/// </summary>
public static class AudioBackend
{
    private static IAudioBackend? s_current;

    static AudioBackend()
    {
        // the silent backend times sounds by the frame clock, which a world reset starts again
        FrameSystems.Register("audio", FramePhase.BeforeRender, static () => { }, order: 0, onReset: Silent.StopAll);
    }

    public static SilentAudioBackend Silent { get; } = new();

    /// <summary>The backend in use; setting null goes back to the silent one.</summary>
    public static IAudioBackend Current
    {
        get => s_current ?? Silent;
        set => s_current = value;
    }
}
