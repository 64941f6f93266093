using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Activities;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Art;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.RedPackets;
using Tapzolo.Game.Tests.Sdk.Fakes;
using Tapzolo.Game.Tests.Shell;

namespace Tapzolo.Game.Tests.Activities;

/// <summary>
/// The collection panel over a real HUD and tutorial overlay, with the fake host's ad network and a backend
/// the test plays: each test opens the panel the way the HUD's chip button does and acts by tapping.
/// </summary>
public abstract class GatherTestBase : PanelsOverHudTestBase
{
    internal readonly FakeGatherBackend Backend = new();

    protected GatherTestBase()
    {
        GuidePanel.Create();
        GuidePanel.Stage = GuideStage.Norml;
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.GatherPanel, GatherPanel.Create));
        GatherLinks.Player = Backend;
    }

    public override void Dispose()
    {
        GatherLinks.Reset();
        base.Dispose();
    }

    protected GatherPanel Panel => Panels.FindPanel<GatherPanel>() ?? throw new InvalidOperationException("the collection panel was never opened");

    protected bool IsOpen => Panels.IsOpen(LoadPanelType.GatherPanel);

    protected Tapzolo.Game.Rewards.LotteryRewadPanel Dialog => Panel.rewadPanel!;

    protected GatherPanel Open()
    {
        Panels.LoadPanel(LoadPanelType.GatherPanel, false);
        Drain();
        return Panel;
    }

    protected void Tap(Component c) => Frames.Tap(c.gameObject);

    protected void Tap(GameObject o) => Frames.Tap(o);

    /// <summary>The free draw through its video, answered with <paramref name="sector"/> and a prize of kind <paramref name="type"/>.</summary>
    protected void FreeDrawOnto(int sector, int type = 2, double reward = 1, string name = "福字卡", int count = 2, HeadlessHost? host = null)
    {
        (host ?? Frames).Tap(Panel.btn_AdClick!.gameObject);
        Drain();
        Assert.NotEmpty(Backend.Draws);
        Backend.Answer(sector, type, reward, name, count);
    }

    /// <summary>Frames until the wheel has stopped and the prize shows; returns the seconds it took.</summary>
    protected float UntilPrize(HeadlessHost? host = null)
    {
        var h = host ?? Frames;
        var frames = 0;
        while (!Dialog.gameObject.activeInHierarchy)
        {
            h.Frame();
            if (++frames > 20 / h.Step) throw new TimeoutException("the wheel never stopped");
        }
        return frames * h.Step;
    }

    /// <summary>Labels a player can see with exactly this text (the HUD's flying tips among them).</summary>
    protected static int Visible(string text) =>
        World.Current.FindObjectsOfType<Label>().Count(l => l.gameObject.activeInHierarchy && l.text == text);

    protected IEnumerable<(string Name, HostJsonObject Props)> Events =>
        Host.Risk.Tracked.Where(t => t.properties != null).Select(t => (t.name, (HostJsonObject)t.properties!));

    protected int HostCalls(string name, string adId) => Host.Ads.Calls.Count(c => c.Name == name && Equals(c.Args[0], adId));

    protected void StoreAdData(Action<AdData> change)
    {
        var data = SdkLocalCacal.Instance.GetAnyData<AdData>(ADHandler.ADTAB);
        change(data);
        SdkLocalCacal.Instance.SetAnyData(ADHandler.ADTAB, data);
    }

    protected static AdData StoredAdData() => SdkLocalCacal.Instance.GetAnyData<AdData>(ADHandler.ADTAB);

    /// <summary>The wheel's angle read in 0..360.</summary>
    protected float WheelAngle()
    {
        var z = Panel.RollPanel!.localEulerAngles.Z % 360f;
        return z < 0 ? z + 360f : z;
    }

    /// <summary>Screen position of wheel icon <paramref name="i"/> relative to the wheel's centre.</summary>
    protected Vector2 IconFromCentre(int i)
    {
        var icon = Panel.images[i].transform.position;
        var centre = Panel.RollPanel!.position;
        return new Vector2(icon.X - centre.X, icon.Y - centre.Y);
    }
}
