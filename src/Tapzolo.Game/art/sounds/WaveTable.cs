namespace Tapzolo.Game.Art.Sounds;

/// <summary>One cycle of each waveform, sampled once, so a voice reads a table instead of summing sines per sample.</summary>
internal static class WaveTable
{
    private const int Size = 2048;
    private static readonly float[][] Tables = Enum.GetValues<Waveform>().Select(Build).ToArray();

    /// <summary>The waveform at <paramref name="phase"/> (0..1), linearly interpolated.</summary>
    public static float Read(Waveform wave, double phase)
    {
        var table = Tables[(int)wave];
        var position = (phase - Math.Floor(phase)) * Size;
        var i = (int)position;
        var frac = (float)(position - i);
        return table[i] + (table[i + 1] - table[i]) * frac;
    }

    private static float[] Build(Waveform wave)
    {
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
        {
            var phase = i / (float)Size;
            var x = 2f * MathF.PI * phase;
            table[i] = wave switch
            {
                Waveform.Sine => MathF.Sin(x),
                Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
                Waveform.SoftSquare => (MathF.Sin(x) + MathF.Sin(3 * x) / 3f + MathF.Sin(5 * x) / 5f) * 0.9f,
                _ => (MathF.Sin(x) + MathF.Sin(2 * x) / 2f + MathF.Sin(3 * x) / 3f + MathF.Sin(4 * x) / 4f) * 0.6f,
            };
        }
        return table;
    }
}
