using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.CashOut;

/// <summary>How a payout makes sure WeChat is bound before it goes on.</summary>
public static class WeChatBinding
{
    /// <summary>
    /// Runs <paramref name="next"/> at once when WeChat is bound; otherwise opens the WeChat panel, which runs it
    /// after a successful login. False when the panel was opened instead.
    /// </summary>
    public static bool BoundOrAsk(Action? next, bool onTop = true)
    {
        if (!IsBoundElseAsk(next, onTop)) return false;
        next?.Invoke();
        return true;
    }

    /// <summary>
    /// True when WeChat is bound. Otherwise opens the WeChat panel (over the panel that asked when
    /// <paramref name="onTop"/>), which runs <paramref name="retry"/> after a successful login, so the payout that
    /// asked goes on without a second press.
    /// </summary>
    public static bool IsBoundElseAsk(Action? retry, bool onTop = true)
    {
        if (SdkMain.Instance.IsWxLogined()) return true;
        var panels = PanelManager.Current;
        if (panels == null) return false;
        panels.LoadPanel(LoadPanelType.WeChatPanel, onTop);
        // the panel clears its continuation as it opens, so it is handed over afterwards
        if (panels.FindPanel<WeChatPanel>() is { } panel) panel.Callback = retry;
        return false;
    }
}
