using System.Numerics;
using Tapzolo.Engine.Animation;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.Particles;

/// <summary>
/// A small particle emitter: <see cref="Play"/> throws out a burst (and, with an emission rate, keeps emitting for a
/// while); particles fly, fall under gravity, spin, change size and colour over their life and die. Particles live by
/// value in one array that is sized once, so emitting and simulating allocate nothing. Each live particle is drawn as
/// one quad at <see cref="sortingOrder"/> within the layer it is drawn in. Set the fields before playing.
/// </summary>
public sealed class ParticleBurst : Component, IDrawable
{
    private Particle[] _particles = [];
    private int _count;
    private Random? _random;
    private bool _emitting;
    private float _emitClock;
    private float _emitCarry;

    /// <summary>Particles thrown out at once by <see cref="Play"/>.</summary>
    public int burstCount = 12;

    /// <summary>Particles per second while emitting after the burst; 0 for a burst only.</summary>
    public float emissionRate;

    /// <summary>Seconds the continuous emission lasts; 0 or less emits until <see cref="Stop"/>.</summary>
    public float emissionDuration = 1f;

    /// <summary>Most particles alive at once; emissions beyond it are dropped.</summary>
    public int maxParticles = 128;

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange lifetime = new(0.4f, 0.8f);

    /// <summary>Start speed in units per second (world units, or canvas pixels under a canvas).</summary>
    public FloatRange speed = new(1f, 2f);

    /// <summary>Centre of the directions particles fly in.</summary>
    public Vector2 direction = Vector2.UnitY;

    /// <summary>Width in degrees of the cone around <see cref="direction"/>; 360 sprays all around.</summary>
    public float spreadAngle = 360f;

    /// <summary>Particles are born within this distance of the emitter.</summary>
    public float spawnRadius;

    /// <summary>Acceleration in units per second squared (negative y falls).</summary>
    public Vector2 gravity;

    /// <summary>Height of a particle at birth; the width follows the sprite's proportions.</summary>
    public FloatRange startSize = new(0.1f, 0.2f);

    /// <summary>Multiplies the start size over the life, from 0 (birth) to 1 (death).</summary>
    public KeyCurve sizeOverLife = KeyCurve.Constant(1f);

    public FloatRange startRotation;

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public FloatRange rotationSpeed;

    /// <summary>Tint of every particle, multiplied by <see cref="colorOverLife"/>.</summary>
    public Color startColor = Color.white;

    public ColorGradient colorOverLife = ColorGradient.FadeOut(Color.white);

    /// <summary>The picture of a particle; without one a particle is a solid square.</summary>
    public Sprite? sprite;

    /// <summary>
    /// True: particles keep their world position when the emitter moves (sparks left behind). False: they move with it.
    /// </summary>
    public bool worldSpace = true;

    /// <summary>Draw order within the layer, so a cube's burst can draw above the cubes.</summary>
    public int sortingOrder;

    /// <summary>Fixes the random draws, so a burst repeats exactly (tests, recordings).</summary>
    public int? randomSeed;

    public bool playOnEnable;

    internal override bool WantsUpdate => false;

    /// <summary>True while emitting or while any particle lives.</summary>
    public bool isPlaying => _emitting || _count > 0;

    public bool isEmitting => _emitting;

    public int particleCount => _count;

    /// <summary>Throws out a burst and starts the continuous emission, if any. Does nothing while the object is inactive.</summary>
    public void Play()
    {
        if (!isActiveAndEnabled) return;
        Emit(burstCount);
        _emitting = emissionRate > 0f;
        _emitClock = 0f;
        _emitCarry = 0f;
    }

    /// <summary>Stops emitting; live particles fly out their life unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) _count = 0;
    }

    /// <summary>Adds <paramref name="count"/> particles at the emitter now.</summary>
    public void Emit(int count)
    {
        if (count <= 0 || !isActiveAndEnabled) return;
        EnsureCapacity();
        _random ??= randomSeed is { } seed ? new Random(seed) : new Random();
        var origin = worldSpace ? new Vector2(transform.position.X, transform.position.Y) : Vector2.Zero;
        var baseAngle = MathF.Atan2(direction.Y, direction.X);
        var spread = spreadAngle * (MathF.PI / 180f);
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            var angle = baseAngle + (_random.NextSingle() - 0.5f) * spread;
            var heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var offset = Vector2.Zero;
            if (spawnRadius > 0f)
            {
                var a = _random.NextSingle() * 2f * MathF.PI;
                offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (spawnRadius * MathF.Sqrt(_random.NextSingle()));
            }
            _particles[_count++] = new Particle
            {
                Position = origin + offset,
                Velocity = heading * speed.Sample(_random),
                Lifetime = MathF.Max(lifetime.Sample(_random), 1e-4f),
                Size = startSize.Sample(_random),
                Rotation = startRotation.Sample(_random),
                RotationSpeed = rotationSpeed.Sample(_random),
            };
        }
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    private void EnsureCapacity()
    {
        var capacity = Math.Max(maxParticles, 1);
        if (_particles.Length == capacity) return;
        Array.Resize(ref _particles, capacity);
        _count = Math.Min(_count, capacity);
    }

    internal void Simulate(float dt)
    {
        if (_count == 0 && !_emitting) return;
        var g = gravity * dt;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += g;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            i++;
        }
        if (!_emitting) return;
        _emitCarry += emissionRate * dt;
        var due = (int)_emitCarry;
        _emitCarry -= due;
        Emit(due);
        _emitClock += dt;
        if (emissionDuration > 0f && _emitClock >= emissionDuration) _emitting = false;
    }

    public void Collect(DrawList list, in DrawContext context)
    {
        if (_count == 0) return;
        var space = worldSpace ? context.ToCanvas : WorldMatrix2D() * context.ToCanvas;
        var aspect = sprite != null && sprite.Height > 0 ? sprite.Width / (float)sprite.Height : 1f;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var life = p.Age / p.Lifetime;
            var h = p.Size * sizeOverLife.Evaluate(life);
            if (h <= 0f) continue;
            var color = startColor * colorOverLife.Evaluate(life);
            color = color.WithAlpha(color.a * context.Alpha);
            var quad = QuadMatrix(p.Position, h * aspect, h, p.Rotation * (MathF.PI / 180f)) * space;
            if (sprite != null) list.AddQuad(sprite.Texture, sprite.Region, quad, color, context.Layer, sortingOrder, context.Clip);
            else list.AddSolid(quad, color, context.Layer, sortingOrder, context.Clip);
        }
    }

    /// <summary>
    /// The unit square (0..1, y down, as the draw list takes it) onto a w × h quad centred on <paramref name="at"/>,
    /// turned by <paramref name="radians"/>, in a y-up space, so the picture stays upright once the canvas flips y.
    /// </summary>
    private static Matrix3x2 QuadMatrix(Vector2 at, float w, float h, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Matrix3x2(
            w * cos, w * sin,
            h * sin, -h * cos,
            at.X - (w * cos + h * sin) / 2f, at.Y + (h * cos - w * sin) / 2f);
    }

    private Matrix3x2 WorldMatrix2D()
    {
        var m = transform.localToWorldMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    protected override void OnEnable()
    {
        ParticleSimulation.Add(this);
        if (playOnEnable) Play();
    }

    protected override void OnDisable()
    {
        ParticleSimulation.Remove(this);
        Stop(clear: true);
    }
}
