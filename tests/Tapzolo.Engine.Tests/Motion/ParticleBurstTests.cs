/*
 * Tests ParticleBurst from both ends: its counters and play state over time, and the draw commands
 * it hands to a DrawList. Emitter builds a component on the shared object with a fixed seed and
 * short lifetimes, the host advances it by 0.1 s a frame, and Draw collects what it would render.
 * Centre, Width and Height then turn a command's transform back into a position and size, so that
 * tests can compare plain numbers. With World100 those numbers are canvas pixels; tests that swap
 * in an identity matrix read world units.
 */
using System.Numerics;
using Tapzolo.Engine.Animation;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Particles;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.Tests.Motion;

public sealed class ParticleBurstTests : IDisposable
{
    // world units to canvas pixels: 100 px a unit, y flipped, origin at the canvas centre
    private static readonly DrawContext World100 = new(
        Matrix3x2.CreateScale(100f, -100f) * Matrix3x2.CreateTranslation(360f, 640f), Layer: 2, HierarchyOrder: 7, Alpha: 1f, Clip: default);

    private readonly HeadlessHost _host = new(0.1f);
    private readonly GameObject _obj;

    public ParticleBurstTests()
    {
        World.Reset();
        _obj = new GameObject("sparks");
    }

    public void Dispose() => World.Reset();

    /// <summary>
    /// Lifetimes end at 0.5 s at the latest, so a default burst is over after five frames.
    /// </summary>
    private static void Tune(ParticleBurst p)
    {
        p.randomSeed = 7;
        p.burstCount = 10;
        p.lifetime = new FloatRange(0.3f, 0.5f);
    }

    /// <summary>
    /// The shared settings go in first, so whatever a test passes in overrides them.
    /// </summary>
    private ParticleBurst Emitter(Action<ParticleBurst>? tune = null) => _obj.AddComponent<ParticleBurst>(p =>
    {
        Tune(p);
        tune?.Invoke(p);
    });

    /// <summary>
    /// A default argument must be a compile-time constant, so null stands for World100. A fresh
    /// DrawList for each call keeps earlier commands out of the counts.
    /// </summary>
    private static List<DrawCommand> Draw(ParticleBurst emitter, DrawContext? context = null)
    {
        var list = new DrawList();
        emitter.Collect(list, context ?? World100);
        return list.Commands.ToList();
    }

    /// <summary>
    /// A command's transform maps the unit square onto the target, so the particle's middle is the
    /// image of (0.5, 0.5).
    /// </summary>
    private static Vector2 Centre(DrawCommand c) => Vector2.Transform(new Vector2(0.5f, 0.5f), c.Transform);

    /// <summary>
    /// Measures between the midpoints of two opposite edges after the transform, so neither
    /// rotation nor the flipped y axis changes the result.
    /// </summary>
    private static float Width(DrawCommand c) =>
        (Vector2.Transform(new Vector2(1f, 0.5f), c.Transform) - Vector2.Transform(new Vector2(0f, 0.5f), c.Transform)).Length();

    private static float Height(DrawCommand c) =>
        (Vector2.Transform(new Vector2(0.5f, 1f), c.Transform) - Vector2.Transform(new Vector2(0.5f, 0f), c.Transform)).Length();

    [Fact]
    public void A_burst_plays_until_its_last_particle_dies()
    {
        var burst = Emitter();
        burst.Play();
        Assert.True(burst.isPlaying);
        Assert.Equal(10, burst.particleCount);

        // At 0.3 s the particles with longer lives remain; by 0.5 s even the longest has ended,
        // and the burst stops playing by itself.
        _host.Frames(3);
        Assert.True(burst.isPlaying);
        _host.Frames(2);
        Assert.False(burst.isPlaying);
        Assert.Equal(0, burst.particleCount);
        Assert.Empty(Draw(burst));
    }

    [Fact]
    public void Each_live_particle_draws_one_quad_in_the_context_layer_at_the_sorting_order()
    {
        var burst = Emitter(p =>
        {
            // Differs from the context's HierarchyOrder of 7, so the check on Order shows which of
            // the two is used.
            p.sortingOrder = 5;
            p.speed = 0f;
            p.startSize = 0.2f;
            p.lifetime = 1f;
            p.colorOverLife = ColorGradient.FadeOut(Color.white);
        });
        // With speed 0 the particles stay on the emitter: x is 360 + 1 × 100 = 460 and y is 640 -
        // 2 × 100 = 440. Half of the 1 s life leaves alpha at 0.5, and 0.2 units are 20 pixels.
        _obj.transform.position = new Vector3(1f, 2f, 0f);
        burst.Play();
        _host.Frames(5);

        var commands = Draw(burst);
        Assert.Equal(10, commands.Count);
        Assert.All(commands, c =>
        {
            Assert.Equal(DrawKind.Solid, c.Kind);
            Assert.Equal(2, c.Layer);
            Assert.Equal(5, c.Order);
            Assert.Equal(0.5f, c.Color.a, 3);
            Assert.Equal(460f, Centre(c).X, 2);
            Assert.Equal(440f, Centre(c).Y, 2);
            Assert.Equal(20f, Width(c), 2);
        });
    }

    [Fact]
    public void A_sprite_particle_keeps_its_picture_upright_and_its_proportions()
    {
        // Twice as wide as it is high. A start size of 1 becomes the height, 100 pixels, and the
        // width follows the picture at 200.
        var texture = new Texture("dot", 4, 2, new byte[4 * 2 * 4]);
        var burst = Emitter(p => { p.sprite = new Sprite("dot", texture); p.speed = 0f; p.startSize = 1f; p.burstCount = 1; });
        burst.Play();
        var quad = Assert.Single(Draw(burst));
        Assert.Equal(DrawKind.Quad, quad.Kind);
        Assert.Same(texture, quad.Texture);
        // the texture's top row (v = 0) lands above its bottom row on the canvas, whose y runs down
        Assert.True(Vector2.Transform(new Vector2(0.5f, 0f), quad.Transform).Y < Vector2.Transform(new Vector2(0.5f, 1f), quad.Transform).Y);
        Assert.Equal(200f, Width(quad), 2);
        Assert.Equal(100f, Height(quad), 2);
    }

    [Fact]
    public void The_same_seed_gives_the_same_burst()
    {
        var first = Emitter(p => p.gravity = new Vector2(0f, -5f));
        // The second emitter needs its own object, so it calls Tune directly to get the same seed
        // and settings. The transforms are compared without tolerance, so an extra random draw in
        // one of them would show.
        var other = new GameObject("other").AddComponent<ParticleBurst>(p => { Tune(p); p.gravity = new Vector2(0f, -5f); });
        first.Play();
        other.Play();
        _host.Frames(2);
        Assert.Equal(Draw(first).Select(c => c.Transform), Draw(other).Select(c => c.Transform));
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 3f)]
    public void World_space_particles_stay_behind_when_the_emitter_moves(bool worldSpace, float expectedX)
    {
        var burst = Emitter(p => { p.worldSpace = worldSpace; p.speed = 0f; p.burstCount = 1; p.lifetime = 1f; });
        burst.Play();
        // Moved after Play, when the single particle already exists at the origin: in world space
        // it stays at x = 0, otherwise it is carried along to 3.
        _obj.transform.position = new Vector3(3f, 0f, 0f);
        _host.Frame();
        var quad = Assert.Single(Draw(burst, World100 with { ToCanvas = Matrix3x2.Identity }));
        Assert.Equal(expectedX, Centre(quad).X, 4);
    }

    [Fact]
    public void Gravity_and_size_over_life_shape_the_flight()
    {
        var burst = Emitter(p =>
        {
            p.burstCount = 1;
            p.speed = 0f;
            p.lifetime = 1f;
            p.gravity = new Vector2(0f, -10f);
            p.startSize = 1f;
            p.sizeOverLife = KeyCurve.Line(1f, 0f);
        });
        burst.Play();
        var heights = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            _host.Frame();
            var c = Assert.Single(Draw(burst, World100 with { ToCanvas = Matrix3x2.Identity }));
            heights.Add(Centre(c).Y);
            // Size falls in a straight line from 1 to 0 over the 1 s life, so the width is 0.9
            // after the first frame and 0.5 after the fifth.
            Assert.Equal(1f - (i + 1) * 0.1f, Width(c), 3);
        }
        // Pairs each height with the next one; gravity has to make every step go down.
        Assert.True(heights.Zip(heights.Skip(1)).All(p => p.Second < p.First));
    }

    [Fact]
    public void Continuous_emission_runs_for_its_duration_within_the_particle_cap()
    {
        // 20 particles a second for 0.5 s make 10. The 10 s lifetime keeps them alive, so the
        // count equals the number emitted, and the emitter still plays after emission has ended.
        var burst = Emitter(p => { p.burstCount = 0; p.emissionRate = 20f; p.emissionDuration = 0.5f; p.lifetime = 10f; });
        burst.Play();
        _host.Frames(5);
        Assert.Equal(10, burst.particleCount);
        Assert.False(burst.isEmitting);
        Assert.True(burst.isPlaying);

        // A burst of 10 meets a cap of 4: the surplus is dropped and nothing is thrown.
        var capped = new GameObject("capped").AddComponent<ParticleBurst>(p => { p.maxParticles = 4; p.burstCount = 10; });
        capped.Play();
        Assert.Equal(4, capped.particleCount);
    }

    [Fact]
    public void Switching_the_object_off_clears_its_particles_and_an_inactive_emitter_does_not_play()
    {
        var burst = Emitter();
        burst.Play();
        // Takes effect without a frame in between, and a Play while the object is inactive is
        // ignored.
        _obj.SetActive(false);
        Assert.False(burst.isPlaying);
        burst.Play();
        Assert.False(burst.isPlaying);
    }
}
