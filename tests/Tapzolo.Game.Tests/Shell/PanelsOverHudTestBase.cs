using Tapzolo.Game.Ads;
using Tapzolo.Game.Art;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.RedPackets;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.Shell;

/// <summary>
/// Panels over a real HUD, with the fake host's ad network: the painted art, the HUD (its tips, counters and
/// entries) and a panel manager on a canvas that opens the templates a test registers. Each test's own
/// stand-in player state is linked by the deriving fixture.
/// </summary>
public abstract class PanelsOverHudTestBase : SdkTestBase
{
    internal readonly PanelsOnACanvas Panels;
    protected readonly UITool Hud;
    protected readonly AdData Ids = new();

    protected PanelsOverHudTestBase()
    {
        BackendLinks.Reset();
        GameArt.Prepare();
        Hud = UITool.Create();
        Panels = new PanelsOnACanvas();
        PanelManager.Current = Panels;
    }

    public override void Dispose()
    {
        PanelManager.Current = null;
        BackendLinks.Reset();
        base.Dispose();
    }
}
