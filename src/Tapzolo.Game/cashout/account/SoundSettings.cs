using Tapzolo.Engine.Storage;

namespace Tapzolo.Game.CashOut;

/// <summary>The two stored mute switches: 1 means muted, 0 or nothing stored means the sound plays.</summary>
public static class SoundSettings
{
    public const string MusicKey = "Music";
    public const string AudioKey = "Audio";

    public static bool MusicMuted => KeyValueStore.Shared.GetInt(MusicKey) == 1;

    public static bool AudioMuted => KeyValueStore.Shared.GetInt(AudioKey) == 1;

    public static void Store(bool musicMuted, bool audioMuted)
    {
        var store = KeyValueStore.Shared;
        store.SetInt(MusicKey, musicMuted ? 1 : 0);
        store.SetInt(AudioKey, audioMuted ? 1 : 0);
        store.Save();
    }
}
