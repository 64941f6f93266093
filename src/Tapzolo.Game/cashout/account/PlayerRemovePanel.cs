using Tapzolo.Engine;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// Account removal: every confirmation must be ticked, then the host cancels the account. A cancelled account
/// leaves no login on the device and the game quits; the next start logs in anew.
/// </summary>
public sealed partial class PlayerRemovePanel : Component
{
    public const string NotAllTickedTip = "请勾选所有选项~";

    public Toggle[] toggles { get; private set; } = [];
    public Button? btn_Remove { get; private set; }
    public Button? btn_Close { get; private set; }

    /// <summary>The host has the request and has not answered: a second tap must not ask it again.</summary>
    private bool _cancelPending;

    protected override void OnCreate()
    {
        Load();
        toggles = gameObject.GetComponentsInChildren<Toggle>(includeInactive: true).ToArray();
        btn_Remove?.onClick.AddListener(RemoveInfo);
        btn_Close?.onClick.AddListener(Back);
    }

    public void RemoveInfo()
    {
        if (toggles.Length > 0 && toggles.Any(t => !t.isOn))
        {
            PlayerTip.Fly(NotAllTickedTip);
            return;
        }
        OnClickCancelAccount();
    }

    public void OnClickCancelAccount()
    {
        if (_cancelPending) return;
        _cancelPending = true;
        Log.Info(SdkLocalCacal.Instance.GetSdkData().id);
        OziRNative.Instance.cancleAccount(new CancleAccountCompleteCallBack(Removed, NotRemoved));
    }

    private void Removed()
    {
        var cache = SdkLocalCacal.Instance;
        var user = cache.GetSdkData();
        user.loginType = CachedUserUpdate.NotLoggedIn;
        cache.SetSdkData(user);
        var identity = cache.GetAnyData<TouristLoginJsonData>(ADHandler.OpenidData);
        identity.openid = "";
        cache.SetAnyData(ADHandler.OpenidData, identity);
        Log.Info("注销账号成功");
        TaAPIHelper.Track("user_logoff_complete", "btn_click", 1);
        AppInfo.Quit();
    }

    private void NotRemoved()
    {
        _cancelPending = false;
        Log.Info("注销账号失败");
    }

    /// <summary>Closing goes back to the player panel it came from, whose own close then frees the board.</summary>
    private static void Back()
    {
        var panels = PanelManager.Current;
        panels?.ClosePanel(LoadPanelType.PlayerRemove);
        panels?.LoadPanel(LoadPanelType.Player, false);
    }
}
