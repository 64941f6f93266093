using Tapzolo.Engine.Audio;

namespace Tapzolo.Game.Shell.Audio;

/// <summary>One named sound: the name the game plays it by, its volume and its clip.</summary>
public sealed class AudioData
{
    public string type = "";
    public float volume = 1f;
    public AudioClip? clip;
}
