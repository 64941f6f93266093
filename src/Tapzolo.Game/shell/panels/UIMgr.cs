using System.Collections;
using Tapzolo.Engine;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.Resources;
using Tapzolo.Engine.Routines;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Shell;

/// <summary>
/// The game screen as one object: made from the template "Prefabs/UIMgr" when the boot ends, destroyed
/// with everything under it by a restart. While it lives it watches the network; losing it opens the
/// break-off panel, and the restart then begins at the very first boot step.
/// </summary>
public sealed class UIMgr : SingletonMono<UIMgr>
{
    public const string TemplatePath = "Prefabs/UIMgr";
    public const float WatchSeconds = 2f;

    public bool bRefresh;

    /// <summary>Raised when the game screen is up: the boot's own network watch can stop.</summary>
    public static event Action? GameScreenOpened;

    /// <summary>Raised when the game screen lost the network and showed the break-off panel: the restart begins at the first boot step.</summary>
    public static event Action? NetworkLost;

    /// <summary>The copy of the game screen's template under this object.</summary>
    public GameObject? GameUi { get; private set; }

    public override void Init()
    {
        GameUi = ResourceLibrary.Shared.Load<GameObject>(TemplatePath)
                 ?? throw new InvalidOperationException("the game screen template " + TemplatePath + " is not registered");
        GameUi.transform.SetParent(transform, worldPositionStays: false);
        StartRoutine(Refresh());
        GameScreenOpened?.Invoke();
    }

    private IEnumerator Refresh()
    {
        bRefresh = true;
        while (true)
        {
            yield return Wait.RealSeconds(WatchSeconds);
            if (AppInfo.InternetReachability != InternetReachability.NotReachable) continue;
            bRefresh = false;
            PanelManager.Current?.LoadPanel(LoadPanelType.BreakOffPanel, false);
            NetworkLost?.Invoke();
            yield break;
        }
    }
}
