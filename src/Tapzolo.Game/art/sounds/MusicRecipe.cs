using Tapzolo.Engine.Audio;
using static Tapzolo.Game.Art.Sounds.Pitch;

namespace Tapzolo.Game.Art.Sounds;

/// <summary>
/// The background loop: eight bars of a light, bouncy tune in C (C, Am, F, G, C, Am, Dm, G) with a soft bass,
/// plucked arpeggios, a pad and a tick on the off-beats. It is mixed quietly so effects stay on top.
/// </summary>
internal static class MusicRecipe
{
    public const float PeakDbfs = -12f;
    private const float Beat = 60f / 128f;
    private const int Bars = 8;

    private static readonly int[][] Chords =
    [
        [C4, E4, G4], [A4 - 12, C4, E4], [F4 - 12, A4 - 12, C4], [G4 - 12, B4 - 12, D4],
        [C4, E4, G4], [A4 - 12, C4, E4], [D4 - 12, F4 - 12, A4 - 12], [G4 - 12, B4 - 12, D4],
    ];

    private static readonly (float Beat, float Length, int Note)[] Melody =
    [
        (0, 1, E5), (1, 1, G5), (2, 0.5f, A5), (2.5f, 0.5f, G5), (3, 1, E5),
        (4, 1, C5), (5, 1, E5), (6, 1.5f, D5),
        (8, 0.5f, C5), (8.5f, 0.5f, D5), (9, 1, E5), (10, 1, A5), (11, 1, G5),
        (12, 1.5f, G5), (13.5f, 0.5f, D5), (14, 1, E5), (15, 1, D5),
        (16, 1, E5), (17, 1, G5), (18, 1, C6), (19, 0.5f, A5), (19.5f, 0.5f, G5),
        (20, 1, A5), (21, 1, E5), (22, 1.5f, G5),
        (24, 1, F5), (25, 0.5f, E5), (25.5f, 0.5f, D5), (26, 1, A4), (27, 1, D5),
        (28, 1, B4), (29, 1, D5), (30, 1.5f, G5),
    ];

    public static float LoopSeconds => Bars * 4 * Beat;

    public static AudioClip Synthesise()
    {
        var b = new SoundBuffer(LoopSeconds, wraps: true);
        for (var bar = 0; bar < Bars; bar++)
        {
            var at = bar * 4 * Beat;
            var chord = Chords[bar];
            var root = chord[0];

            // Bass on beats 1 and 3, an octave below the chord.
            b.Tone(at, 1.9f * Beat, Hz(root - 12), Waveform.Triangle, 0.55f, new Envelope(0.01f, 0.5f, 0.4f, 0.08f));
            b.Tone(at + 2 * Beat, 1.9f * Beat, Hz(root - 12), Waveform.Triangle, 0.5f, new Envelope(0.01f, 0.5f, 0.4f, 0.08f));

            foreach (var note in chord)
            {
                b.Tone(at, 4 * Beat, Hz(note), Waveform.Sine, 0.09f, Envelope.Pad with { Release = 0.5f });
            }

            // Plucked arpeggio in eighths: root, fifth, third and fifth an octave up.
            int[] pattern = [chord[0] + 12, chord[2] + 12, chord[1] + 24, chord[2] + 12];
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var note = pattern[eighth % pattern.Length];
                b.Tone(at + eighth * Beat / 2, 0.32f, Hz(note), Waveform.Triangle, 0.13f, new Envelope(0.003f, 0.09f, 0, 0.05f));
            }

            for (var beat = 0; beat < 4; beat++)
            {
                var on = at + beat * Beat;
                if (beat % 2 == 0) b.Tone(on, 0.16f, 110, Waveform.Sine, 0.45f, new Envelope(0.002f, 0.05f, 0, 0.04f), glide: 0.45f);
                b.Noise(on + Beat / 2, 0.05f, 8000, 7000, 0.18f, new Envelope(0.001f, 0.012f, 0, 0.02f), 0.9f);
            }
        }

        foreach (var (beat, length, note) in Melody)
        {
            var at = beat * Beat;
            var duration = length * Beat + 0.15f;
            b.Tone(at, duration, Hz(note), Waveform.Triangle, 0.3f, new Envelope(0.008f, 0.25f, 0.35f, 0.1f), vibratoHz: 5, vibratoDepth: 0.003f);
            b.Tone(at, duration * 0.8f, Hz(note + 12), Waveform.Sine, 0.06f, new Envelope(0.004f, 0.12f, 0, 0.08f));
        }
        return b.ToClip(SoundNames.Music, PeakDbfs);
    }
}
