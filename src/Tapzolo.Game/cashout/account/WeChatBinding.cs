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
    public static bool BoundOrAsk(Action? next)
    {
        if (SdkMain.Instance.IsWxLogined())
        {
            next?.Invoke();
            return true;
        }
        var panels = PanelManager.Current;
        if (panels == null) return false;
        panels.LoadPanel(LoadPanelType.WeChatPanel, false);
        // the panel clears its continuation as it opens, so it is handed over afterwards
        if (panels.FindPanel<WeChatPanel>() is { } panel) panel.Callback = next;
        return false;
    }
}
