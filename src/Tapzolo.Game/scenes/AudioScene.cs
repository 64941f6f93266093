/*
 * Builds the object that owns the game's sound and outlives scene changes; the music source is
 * made first because the manager's set-up takes it, and each effect in GameArt becomes one entry
 * with its volume.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Audio;
using Tapzolo.Game.Art.Sounds;
using Tapzolo.Game.Art;
using Tapzolo.Game.Shell.Audio;

namespace Tapzolo.Game.Scenes;

/// <summary>The sound manager with every synthesised effect configured, and the background music source.</summary>
public static class AudioScene
{
    public static AudioMgr Build()
    {
        var go = new GameObject("AudioMgr");
        World.DontDestroyOnLoad(go);
        var music = go.AddComponent<AudioSource>(s => { s.clip = GameArt.Music; s.loop = true; s.volume = 0.35f; });
        return go.AddComponent<AudioMgr>(m =>
        {
            m.SoundEffect = GameArt.Effects.Select(e => new AudioData { type = e.Key, clip = e.Value, volume = Volume(e.Key) }).ToArray();
            m.MusicSource = music;
        });
    }

    /// <summary>
    /// A name without a case here gets 0.9, so a new effect works without an entry.
    /// </summary>
    private static float Volume(string name) => name switch
    {
        SoundNames.StarDown => 0.5f,
        SoundNames.Clear => 0.7f,
        _ => 0.9f,
    };
}
