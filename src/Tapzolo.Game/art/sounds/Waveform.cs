namespace Tapzolo.Game.Art.Sounds;

public enum Waveform
{
    Sine,
    Triangle,
    /// <summary>A square with rounded edges (a few odd harmonics), bright without harsh aliasing.</summary>
    SoftSquare,
    /// <summary>A few harmonics of a saw: a warm brass-like tone for fanfares.</summary>
    SoftSaw,
}
