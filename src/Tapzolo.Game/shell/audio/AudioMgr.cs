using Tapzolo.Engine;
using Tapzolo.Engine.Audio;
using Tapzolo.Engine.Storage;

namespace Tapzolo.Game.Shell.Audio;

/// <summary>
/// Plays named sound effects from a pool of sources that grows when all are busy, and switches the
/// background music. The player's "Music" and "Audio" settings (1 = off) are read when it starts.
/// </summary>
public sealed class AudioMgr : Component
{
    public static AudioMgr? Instance { get; private set; }

    public bool bMusic = true;
    public bool bAudio = true;
    public AudioData[] BackgroundMusic = [];
    public AudioData[] SoundEffect = [];
    public Dictionary<string, AudioData> data = new();
    public Dictionary<string, AudioSource> Bg = new();
    public List<AudioSource> audioSources = new();

    /// <summary>The source that plays the background music (the panel manager's object carries it).</summary>
    public AudioSource? MusicSource;

    protected override void OnCreate()
    {
        Instance = this;
        data = new Dictionary<string, AudioData>();
        Bg = new Dictionary<string, AudioSource>();
        audioSources = new List<AudioSource>();
        foreach (var entry in BackgroundMusic)
        {
            var child = new GameObject(entry.type, parent: transform);
            var source = child.AddComponent<AudioSource>(s => { s.clip = entry.clip; s.volume = entry.volume; s.loop = true; });
            Bg[entry.type] = source;
            data[entry.type] = entry;
        }
        foreach (var entry in SoundEffect) data[entry.type] = entry;
    }

    protected override void OnStart()
    {
        bMusic = KeyValueStore.Shared.GetInt("Music") != 1;
        InitMusic();
        bAudio = KeyValueStore.Shared.GetInt("Audio") != 1;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Plays the named effect once; a name that is not configured, or effects switched off, play nothing.</summary>
    public void PlayMusic(string type, bool bLoop = false)
    {
        if (!bAudio || !data.TryGetValue(type, out var entry) || entry.clip == null) return;
        AudioSource? free = null;
        foreach (var s in audioSources)
            if (!s.isPlaying) { free = s; break; }
        if (free == null)
        {
            var child = new GameObject("audio" + audioSources.Count, parent: transform);
            free = child.AddComponent<AudioSource>();
            audioSources.Add(free);
        }
        free.clip = entry.clip;
        free.volume = entry.volume;
        free.loop = false;
        free.Play();
    }

    /// <summary>Applies the music switch to the background music source.</summary>
    public void InitMusic()
    {
        var source = MusicSource;
        if (source == null) return;
        if (bMusic) { if (!source.isPlaying) source.Play(); }
        else source.Stop();
    }

    /// <summary>Plays a named effect through the scene's sound manager, if there is one.</summary>
    public static void Play(string type) => Instance?.PlayMusic(type, false);
}
