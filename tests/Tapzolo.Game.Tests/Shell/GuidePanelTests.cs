/*
 * Exercises GuidePanel on a headless host by sending taps to two buttons on one canvas and
 * counting which clicks get through. The constructor clears the world and the singletons before it
 * prepares the art, builds the canvas and creates the guide. Each test points the guide at the
 * target with PlayAni, runs 0.6 s of frames, and then taps. Dispose resets the world and stops
 * scheduled routines so that no state reaches the next test.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;
using Tapzolo.Game.Shell.Timing;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.Shell;

public sealed class GuidePanelTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GuidePanel _guide;
    private readonly Button _target;
    private readonly Button _elsewhere;
    private int _targetClicks, _elsewhereClicks;

    public GuidePanelTests()
    {
        World.Reset();
        SingletonTemplates.DestroyAll();
        GameArt.Prepare();
        var canvas = Ui.Canvas("Screen", 0);
        // The two buttons are 120 units square and sit at y -300 and 300, so a gap of 480 keeps a
        // tap at one centre off the other.
        _target = Ui.Button(canvas.transform, "Target", null, new Vector2(120, 120), new Vector2(0, -300));
        _target.gameObject.GetComponent<Image>()!.color = Engine.Rendering.Color.white;
        _target.onClick.AddListener(() => _targetClicks++);
        _elsewhere = Ui.Button(canvas.transform, "Elsewhere", null, new Vector2(120, 120), new Vector2(0, 300));
        _elsewhere.onClick.AddListener(() => _elsewhereClicks++);
        _guide = GuidePanel.Create();
    }

    public void Dispose()
    {
        World.Reset();
        Scheduler.StopAllRoutine();
    }

    [Fact]
    public void Taps_reach_only_the_highlighted_target()
    {
        var ran = false;
        _guide.PlayAni(_target.gameObject, GuideType.Circle, () => ran = true, false, true);
        _host.Seconds(0.6f);
        Assert.True(ran);
        Assert.True(_guide.GuideTips!.activeInHierarchy);
        // The outside tap goes first; had it got through, the counts would read (1, 1).
        _host.TapAt(CanvasSpace.CentreOf(_elsewhere.gameObject.rectTransform!));
        _host.TapAt(CanvasSpace.CentreOf(_target.gameObject.rectTransform!));
        Assert.Equal((1, 0), (_targetClicks, _elsewhereClicks));
    }

    [Fact]
    public void The_second_tap_area_replaces_the_first_action()
    {
        var which = "";
        _guide.PlayAni(_target.gameObject, GuideType.Circle, null, false, false);
        _host.Seconds(0.6f);
        _guide.SetTipsEvent(_target.gameObject, new Vector2(280, -800), () => which = "first");
        _guide.SetTipsEvent(_target.gameObject, new Vector2(280, -800), () => which = "second");
        _host.Tap(_guide.obj_event!);
        Assert.Equal("second", which);
    }
}
