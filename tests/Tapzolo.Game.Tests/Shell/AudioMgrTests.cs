/*
 * Checks the sound-effect pool of AudioMgr and the stored switches that silence it, on a headless
 * host with a silent backend. Each test builds the manager, runs a frame, then plays effects by
 * type name. World and the shared store are global, so they are reset around every test.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Audio;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Storage;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Audio;

namespace Tapzolo.Game.Tests.Shell;

public sealed class AudioMgrTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly KeyValueStore _store = KeyValueStore.InMemory();
    private static readonly AudioClip Beep = new("beep", 8000, 1, new short[8000]); // one second

    public AudioMgrTests()
    {
        World.Reset();
        KeyValueStore.ConfigureShared(_store);
        AudioBackend.Current = AudioBackend.Silent;
    }

    public void Dispose()
    {
        World.Reset();
        KeyValueStore.ConfigureShared(KeyValueStore.InMemory());
    }

    /// <summary>
    /// The fields are filled in the configuring callback so that they are set before the first
    /// frame runs.
    /// </summary>
    private AudioMgr Build(AudioSource? music = null) =>
        new GameObject("AudioMgr").AddComponent<AudioMgr>(m =>
        {
            m.SoundEffect = [new AudioData { type = "clear", clip = Beep }];
            m.MusicSource = music;
        });

    [Fact]
    public void The_pool_grows_while_sources_are_busy_and_reuses_finished_ones()
    {
        var audio = Build();
        _host.Frame();
        audio.PlayMusic("clear");
        audio.PlayMusic("clear");
        audio.PlayMusic("clear");
        Assert.Equal(new[] { "audio0", "audio1", "audio2" }, audio.audioSources.Select(s => s.name));
        // Outlasts the one-second clip, so all three sources are free and the next effect reuses
        // one.
        _host.Seconds(1.2f);
        audio.PlayMusic("clear");
        Assert.Equal(3, audio.audioSources.Count);
        audio.PlayMusic("unknown");
        // The unknown type started nothing; the one playing source belongs to the call before it.
        Assert.Equal(1, audio.audioSources.Count(s => s.isPlaying));
    }

    [Fact]
    public void Stored_switches_silence_effects_and_stop_the_music()
    {
        // For both keys 1 means off. They are stored before the manager is built, so it finds them
        // when it starts.
        _store.SetInt("Audio", 1);
        _store.SetInt("Music", 1);
        // A looping clip never ends by itself, so music found stopped was stopped by the manager.
        var music = new GameObject("music").AddComponent<AudioSource>(s => { s.clip = Beep; s.loop = true; });
        music.Play();
        var audio = Build(music);
        _host.Frame();
        audio.PlayMusic("clear");
        Assert.Empty(audio.audioSources);
        Assert.False(music.isPlaying);
        Assert.False(audio.bMusic);
    }
}
