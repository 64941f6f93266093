using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Tests.Sdk.Fakes;
using Tapzolo.Game.Art;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.Shell;

namespace Tapzolo.Game.Tests.RedPackets;

/// <summary>
/// The red packet over a real HUD, tutorial overlay and reward flight, with the fake host's ad network and a
/// player state that only records claims: each test opens the packet the way the level result does.
/// </summary>
public abstract class RedPacketTestBase : PanelsOverHudTestBase
{
    internal readonly FakeRedPacketPlayer Player = new();
    protected readonly GuidePanel Guide;

    protected RedPacketTestBase()
    {
        RedPacketLinks.Reset();
        Guide = GuidePanel.Create();
        RedBagGoldAni.Ensure();
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.RedPacket, RedPacketPanel.Create));
        RedPacketLinks.Player = Player;
        GuidePanel.Stage = GuideStage.Norml;
    }

    public override void Dispose()
    {
        RedPacketLinks.Reset();
        base.Dispose();
    }

    protected RedPacketPanel Panel => Panels.FindPanel<RedPacketPanel>() ?? throw new InvalidOperationException("the red packet was never opened");

    protected bool IsOpen => Panels.IsOpen(LoadPanelType.RedPacket);

    /// <summary>Opens the packet as the level result does: open, hand over the result, set the amount.</summary>
    protected RedPacketPanel Open(bool levelUp = false, int level = 3, long createdSecondsAgo = 60, string amount = "0.35元")
    {
        PanelManager.Current!.ExitAllPanel();
        PanelManager.Current.LoadPanel(LoadPanelType.RedPacket, false);
        var inbox = Panels.FindPanel<IRedPacketPanelInbox>()!;
        inbox.LevelCallBack(levelUp, level, (int)(DateTimeOffset.UtcNow.ToUnixTimeSeconds() - createdSecondsAgo));
        inbox.ShowMoneny(amount);
        Drain();
        return Panel;
    }

    /// <summary>The backend's answer to the last claim, as the player state hands it over.</summary>
    protected void Credit(double money, bool bIsSee, int golden = 0)
    {
        Panels.FindPanel<IRedPacketPanelInbox>()!.Lottery(money, bIsSee, golden);
        Drain();
    }

    protected void StoreAdData(Action<AdData> change)
    {
        var data = SdkLocalCacal.Instance.GetAnyData<AdData>(ADHandler.ADTAB);
        change(data);
        SdkLocalCacal.Instance.SetAnyData(ADHandler.ADTAB, data);
    }

    protected static AdData StoredAdData() => SdkLocalCacal.Instance.GetAnyData<AdData>(ADHandler.ADTAB);

    protected int HostCalls(string name, string adId) => Host.Ads.Calls.Count(c => c.Name == name && Equals(c.Args[0], adId));

    protected IEnumerable<(string Name, HostJsonObject Props)> Events =>
        Host.Risk.Tracked.Where(t => t.properties != null).Select(t => (t.name, (HostJsonObject)t.properties!));

    protected void Seconds(float s) => Frames.Seconds(s);
}
