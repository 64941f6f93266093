/*
 * Keeps a shared list of emitters and advances each by the frame's delta time; the static
 * constructor hooks Step into the frame loop on the first Add or Remove.
 */
namespace Tapzolo.Engine.Particles;

/// <summary>Moves every enabled emitter's particles once per frame, after the tweens and clips.</summary>
internal static class ParticleSimulation
{
    private static readonly List<ParticleBurst> s_emitters = new(128);

    static ParticleSimulation()
    {
        FrameSystems.Register("particles", FramePhase.AfterUpdate, Step, order: 20, onReset: s_emitters.Clear);
    }

    public static void Add(ParticleBurst emitter)
    {
        if (!s_emitters.Contains(emitter)) s_emitters.Add(emitter);
    }

    public static void Remove(ParticleBurst emitter) => s_emitters.Remove(emitter);

    private static void Step()
    {
        var dt = Time.deltaTime;
        // Simulate must not add or remove emitters here: changing the list would make the foreach
        // throw.
        foreach (var emitter in s_emitters) emitter.Simulate(dt);
    }
}
