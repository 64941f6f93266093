namespace Tapzolo.Game.Art.Sounds;

/// <summary>
/// Loudness over a note's life: a linear rise over <see cref="Attack"/> seconds, then an exponential fall with
/// time constant <see cref="Decay"/> towards <see cref="Sustain"/>, and a linear fade over the last
/// <see cref="Release"/> seconds of the note so every note ends at silence (no clicks).
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain = 0f, float Release = 0.02f)
{
    public static readonly Envelope Bell = new(0.002f, 0.25f, 0f, 0.05f);
    public static readonly Envelope Pad = new(0.08f, 0.6f, 0.55f, 0.25f);
    public static readonly Envelope Brass = new(0.02f, 0.35f, 0.45f, 0.08f);

    /// <summary>Walks the envelope sample by sample; the decay is a running product, not an exponential per sample.</summary>
    public Cursor Start(int samples, int sampleRate) => new(this, samples, sampleRate);

    public struct Cursor
    {
        private readonly int _attack;
        private readonly int _release;
        private readonly int _length;
        private readonly float _sustain;
        private readonly float _fall;
        private float _decaying;
        private int _index;

        internal Cursor(Envelope envelope, int samples, int sampleRate)
        {
            _length = samples;
            _attack = Math.Max(1, (int)(envelope.Attack * sampleRate));
            _release = Math.Max(1, Math.Min(samples, (int)(envelope.Release * sampleRate)));
            _sustain = envelope.Sustain;
            _fall = MathF.Exp(-1f / Math.Max(1e-4f, envelope.Decay * sampleRate));
            _decaying = 1f;
            _index = 0;
        }

        public float Next()
        {
            var i = _index++;
            float level;
            if (i < _attack)
            {
                level = i / (float)_attack;
            }
            else
            {
                level = _sustain + (1f - _sustain) * _decaying;
                _decaying *= _fall;
            }
            var left = _length - i;
            if (left < _release) level *= Math.Max(0, left) / (float)_release;
            return level;
        }
    }
}
