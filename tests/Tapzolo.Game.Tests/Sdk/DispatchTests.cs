/*
 * Tests the queue that carries actions to the main thread, and the two singleton bases. Setup and
 * teardown both reset the world and destroy the template singletons, because that state is static
 * and would otherwise pass from one test to the next. The dispatcher tests post actions and then
 * step the headless host, expecting one queued action per frame. The singleton tests count Init
 * and UnInit calls in static members of small private subclasses, which each test clears first.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Tests.Sdk;

public sealed class DispatchTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The dispatcher is created here, after the reset, so that it is registered before a worker
    /// thread posts through HostMainThreadTask.Registered.
    /// </summary>
    public DispatchTests()
    {
        World.Reset();
        SingletonTemplates.DestroyAll();
        HostMainThreadTask.CreateInstance();
    }

    public void Dispose()
    {
        World.Reset();
        SingletonTemplates.DestroyAll();
    }

    [Fact]
    public void Posts_from_several_threads_drain_one_per_frame_on_the_main_thread_in_posting_order()
    {
        var dispatcher = HostMainThreadTask.Instance;
        var ran = new List<(int frame, int thread, string id)>();
        const int threads = 4, perThread = 25;
        // Releases the four workers together, so their posts compete for the queue instead of
        // arriving one thread after another.
        var start = new Barrier(threads);
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < perThread; i++)
            {
                var id = $"{t}:{i}";
                // The list needs no lock: the posted actions touch it during frames on the main
                // thread, after the workers have been joined.
                HostMainThreadTask.Registered!.Runnable(() => ran.Add((Time.frameCount, Environment.CurrentManagedThreadId, id)));
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        // A null action must not take a place in the queue, so the count stays at 4 × 25 = 100.
        dispatcher.Runnable(null);
        Assert.Equal(threads * perThread, dispatcher.PendingCount);

        _host.Frames(threads * perThread);

        Assert.Equal(threads * perThread, ran.Count);
        Assert.All(ran, r => Assert.Equal(World.MainThreadId, r.thread));
        // Frame numbers start at 1 after the world reset, so one action per frame gives exactly 1
        // to 100.
        Assert.Equal(Enumerable.Range(1, threads * perThread), ran.Select(r => r.frame));
        for (var t = 0; t < threads; t++)
        {
            var mine = ran.Where(r => r.id.StartsWith($"{t}:")).Select(r => int.Parse(r.id.Split(':')[1])).ToList();
            Assert.Equal(Enumerable.Range(0, perThread), mine); // each thread's posts keep their order
        }
    }

    [Fact]
    public void A_throwing_action_is_logged_and_the_next_runs_on_the_following_frame()
    {
        var messages = new List<string>();
        using var sub = Log.Subscribe(m => { lock (messages) messages.Add(m.Text); });
        var ran = false;
        HostMainThreadTask.Instance.Runnable(() => throw new InvalidOperationException("bad"));
        HostMainThreadTask.Instance.Runnable(() => ran = true);
        // The throwing action uses up this frame, so the second one must still be waiting.
        _host.Frame();
        Assert.False(ran);
        Assert.Contains(messages, m => m.StartsWith("HostMainThreadTask error:"));
        _host.Frame();
        Assert.True(ran);
    }

    private sealed class Probe : SingletonMono<Probe>
    {
        public static int Inits;
        public override void Init() => Inits++;
    }

    [Fact]
    public void Mono_singleton_replaces_strays_and_ignores_newcomers()
    {
        Probe.Inits = 0;
        var a = new GameObject("stray a");
        // Both strays sit on inactive objects, so they are destroyed only if the Instance lookup
        // covers inactive objects too.
        a.SetActive(false);
        a.AddComponent<Probe>();
        var b = new GameObject("stray b");
        b.SetActive(false);
        b.AddComponent<Probe>();

        var instance = Probe.Instance;
        Assert.True(a.IsDestroyed && b.IsDestroyed);
        Assert.Equal("Probe", instance.gameObject.name);
        // Counts the new instance alone; neither stray may have run Init.
        Assert.Equal(1, Probe.Inits);

        // Added once an instance exists, this component stays alive but neither takes over as
        // Instance nor runs Init.
        var late = new GameObject("late").AddComponent<Probe>();
        Assert.Same(instance, Probe.Instance);
        Assert.False(late.IsDestroyed);
        Assert.Equal(1, Probe.Inits);
    }

    private sealed class Plain : SingletonTemplate<Plain>
    {
        public static List<string> Calls = new();
        public override void Init() => Calls.Add("init");
        public override void UnInit() => Calls.Add("uninit");
    }

    [Fact]
    public void Plain_singleton_destroy_then_read_makes_a_fresh_one()
    {
        Plain.Calls.Clear();
        var first = Plain.Instance;
        Plain.DestroyInstance();
        var second = Plain.Instance;
        Assert.NotSame(first, second);
        // The second read after DestroyInstance builds a new object, hence the second "init" after
        // "uninit".
        Assert.Equal(new[] { "init", "uninit", "init" }, Plain.Calls);
    }
}
