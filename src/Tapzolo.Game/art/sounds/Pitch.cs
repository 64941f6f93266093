namespace Tapzolo.Game.Art.Sounds;

/// <summary>Note numbers (60 = middle C) to frequencies, equal temperament at A = 440 Hz.</summary>
public static class Pitch
{
    public const int C4 = 60, D4 = 62, E4 = 64, F4 = 65, G4 = 67, A4 = 69, B4 = 71;
    public const int C5 = 72, D5 = 74, E5 = 76, F5 = 77, G5 = 79, A5 = 81, B5 = 83;
    public const int C6 = 84, D6 = 86, E6 = 88, G6 = 91, A6 = 93, C7 = 96;

    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
