/*
 * Drives the engine frame by frame through a headless host and checks when component hooks fire,
 * how transforms work out or keep their positions, and when delayed calls by name run. The world
 * is shared static state, so the constructor resets it before building the host and Dispose resets
 * it again after each test. Recorder logs its hooks and Later counts its calls, and the tests read
 * those records between frames.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;

namespace Tapzolo.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host;

    public LifecycleTests()
    {
        World.Reset();
        _host = new HeadlessHost();
    }

    public void Dispose() => World.Reset();

    /// <summary>
    /// Adds one entry per hook call, so the order of the list is the order in which the engine
    /// called them.
    /// </summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        public int Setting;
        protected override void OnCreate() => Calls.Add($"create:{Setting}");
        protected override void OnEnable() => Calls.Add("enable");
        protected override void OnStart() => Calls.Add("start");
        protected override void OnUpdate() => Calls.Add("update");
        protected override void OnLateUpdate() => Calls.Add("late");
        protected override void OnDisable() => Calls.Add("disable");
        protected override void OnDestroyed() => Calls.Add("destroy");
    }

    [Fact]
    public void Hooks_run_in_life_cycle_order()
    {
        var go = new GameObject("a");
        // The callback runs before OnCreate, which is why the first entry reads create:7 and not
        // create:0.
        var r = go.AddComponent<Recorder>(c => c.Setting = 7);
        _host.Frame();
        go.SetActive(false);
        go.SetActive(true);
        _host.Frame();
        GameObject.Destroy(go);
        // Five entries come from creation and the first frame, two from the SetActive calls, which
        // act at once, and two from the second frame. Start is not repeated when the object is
        // enabled again. These nine are what Skip(9) passes over below.
        Assert.Equal(new[] { "create:7", "enable", "start", "update", "late", "disable", "enable", "update", "late" }, r.Calls);
        _host.Frame(); // destroyed at the end of the frame, after this frame's update
        Assert.Equal(new[] { "update", "late", "disable", "destroy" }, r.Calls.Skip(9));
        Assert.True(go.IsDestroyed);
        Assert.DoesNotContain(go, World.Current.Roots);
    }

    [Fact]
    public void Components_on_inactive_objects_wait_for_activation_to_be_created()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        var r = child.AddComponent<Recorder>();
        _host.Frame();
        Assert.Empty(r.Calls);
        parent.SetActive(true);
        // Activating the parent creates and enables the child's component inside SetActive itself,
        // without waiting for a frame.
        Assert.Equal(new[] { "create:0", "enable" }, r.Calls);

        // a child switched off itself stays off when its parent comes back on
        child.SetActive(false);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal("disable", r.Calls[^1]);
        Assert.False(child.activeInHierarchy);
    }

    [Fact]
    public void Find_by_path_and_reparenting_keep_world_position()
    {
        var root = new GameObject("Root");
        root.transform.localPosition = new System.Numerics.Vector3(10, 0, 0);
        var a = new GameObject("A", parent: root.transform);
        var b = new GameObject("B");
        b.transform.position = new System.Numerics.Vector3(3, 4, 0);
        b.transform.SetParent(a.transform);
        Assert.Same(b, World.Current.FindByPath("Root/A/B"));
        Assert.Equal("Root/A/B", b.transform.Path);
        Assert.Equal(3f, b.transform.position.X, 4);
        // A stands at world x = 10, so keeping B at world x = 3 needs a local x of 3 - 10 = -7.
        Assert.Equal(-7f, b.transform.localPosition.X, 4);
        // B is now a descendant of Root, so this call would close a loop in the tree and is
        // refused.
        Assert.Throws<InvalidOperationException>(() => root.transform.SetParent(b.transform));
    }

    [Fact]
    public void Rect_transform_anchors_place_the_pivot_inside_the_parent()
    {
        var canvas = GameObject.CreateUi("Canvas");
        canvas.rectTransform!.StretchToParent();
        var panel = GameObject.CreateUi("Panel", canvas.transform);
        var rt = panel.rectTransform!;
        rt.anchorMin = rt.anchorMax = new System.Numerics.Vector2(0.5f, 1f); // top centre
        rt.pivot = new System.Numerics.Vector2(0.5f, 1f);
        rt.sizeDelta = new System.Numerics.Vector2(200, 100);
        rt.anchoredPosition = new System.Numerics.Vector2(0, -20);
        // Anchor and pivot both lie on the top edge, so y is the canvas top minus 20, which puts
        // that top at 640. The panel is 100 high and hangs down from its pivot, so it covers y
        // from 520 to 620: 570 is inside and 515 is outside.
        Assert.Equal(new System.Numerics.Vector3(0, 620, 0), panel.transform.position);
        Assert.True(rt.Contains(new System.Numerics.Vector2(0, 570)));
        Assert.False(rt.Contains(new System.Numerics.Vector2(0, 515)));
    }

    private sealed class Later : Component
    {
        public int Runs;
        public void Fire() => Runs++;
    }

    [Fact]
    public void Delayed_calls_by_name_run_once_and_can_be_cancelled()
    {
        var later = new GameObject("l").AddComponent<Later>();
        later.Invoke(nameof(Later.Fire), 0.5f);
        Assert.True(later.IsInvoking(nameof(Later.Fire)));
        // 0.45 s falls short of the 0.5 s delay; the next 0.1 s brings the total to 0.55 s, past
        // it.
        _host.Seconds(0.45f);
        Assert.Equal(0, later.Runs);
        _host.Seconds(0.1f);
        Assert.Equal(1, later.Runs);
        Assert.False(later.IsInvoking(nameof(Later.Fire)));

        later.Invoke(nameof(Later.Fire), 0.2f);
        later.CancelInvoke(nameof(Later.Fire));
        // Runs well past the 0.2 s delay, so a call that outlived the cancel would show as a
        // second run.
        _host.Seconds(1f);
        Assert.Equal(1, later.Runs);
    }
}
