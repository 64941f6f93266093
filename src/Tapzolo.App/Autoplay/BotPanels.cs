using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;

namespace Tapzolo.App.Autoplay;

/// <summary>
/// How a player who takes every reward answers the reward panels around the level: a claim with a video where
/// the bot watches one (a daily task's or a milestone's claim always plays one), else the plain claim once it
/// shows; in a list, the first row that reads "领取", else the list's close; at a box or a wheel, one opening or
/// one draw a visit, then its prize taken and the panel closed.
/// </summary>
public sealed class BotPanels
{
    public const string ClaimCaption = "领取";

    /// <summary>The panels whose one opening or draw of this visit is done; a panel leaves it when it closes.</summary>
    private readonly HashSet<string> _usedThisVisit = [];

    /// <summary>Whether a button has come to rest, so a press now lands on it (one still sliding in is left).</summary>
    private Func<ScreenTarget, bool> _still = _ => true;

    /// <summary>The button to press in an open reward panel; null when none is open or the one wanted has yet to show.</summary>
    public ScreenTarget? Answer(ScreenView screen, bool video, Func<ScreenTarget, bool> still, out bool handled)
    {
        _still = still;
        _usedThisVisit.RemoveWhere(panel => !screen.PanelShows(panel));
        handled = true;
        if (CashOut(screen, out var cashOut)) return cashOut;
        // the task's reward panels sit over the task list, and a wheel's prize over its wheel, so they answer first
        if (screen.PanelShows("TaskRedGetPanel")) return screen.FindIn("TaskRedGetPanel", video ? "btn_See" : "btn_Go");
        if (screen.PanelShows("TaskNewRedPanel")) return screen.FindIn("TaskNewRedPanel", "btn_See");
        if (screen.PanelShows("LevelRedPanel")) return screen.FindIn("LevelRedPanel", "btn_See");
        if (screen.PanelShows("LotteryRewadPanel")) return screen.FindIn("LotteryRewadPanel", "btn_Exit");
        if (screen.PanelShows("LotteryTipsPanel")) return screen.FindIn("LotteryTipsPanel", "btn_Stage") ?? Close(screen, "LotteryTipsPanel");
        if (screen.PanelShows("TaskPanel"))
            return screen.FindIn("TaskPanel", "btn_Get", ClaimCaption, rowPrefix: "Taskitem") ?? Close(screen, "TaskPanel");
        if (screen.PanelShows("LevelRewadPanel")) return LevelRewards(screen);
        // the opened box's prizes are collected with a tap on it, once its cards have all turned
        if (screen.PanelShows("DayBoxPanel"))
        {
            if (screen.Shows("obj_BoxAni")) return screen.FindIn("DayBoxPanel", "obj_BoxAni");
            return Once(screen, "DayBoxPanel", video ? "btn_ShowBoxClick" : "btn_BoxClick") ?? Close(screen, "DayBoxPanel");
        }
        if (screen.PanelShows("GatherPanel"))
            return Once(screen, "GatherPanel", video ? "btn_AdClick" : "btn_ScoreClick") ?? Close(screen, "GatherPanel");
        if (screen.PanelShows("LotteryPanel")) return Once(screen, "LotteryPanel", "btn_Start") ?? Close(screen, "LotteryPanel");
        // at an exchange or withdraw panel, one payout a visit: it asks for WeChat first, then plays its video
        if (screen.PanelShows(GoldPanel)) return Payout(screen, GoldPanel, "WithDraw") ?? AfterPayout(screen, GoldPanel);
        if (screen.PanelShows(WithdrawPanel)) return Payout(screen, WithdrawPanel, "btn_WithDraw") ?? AfterPayout(screen, WithdrawPanel);
        handled = false;
        return null;
    }

    public const string WeChatPanel = "WeChatPanel", GoldPanel = "GoldPanel", WithdrawPanel = "WithDrawPanel";
    public const string NewcomerReels = "GuideWithdrawPanel", NewcomerPayout = "WeChatDrawTipsPanel";
    public const string SuccessPanel = "WithDrawScedPanel", ReturnPanel = "WithDrawReturnPanel";

    /// <summary>
    /// The screens of a payout, which come over whatever asked for it: the WeChat binding (consent first, then
    /// the login), the newcomer withdrawal (its reels roll by themselves, then its payout button), the success
    /// panel and the returned ingots. Null when none shows; a null target inside means wait.
    /// </summary>
    private static bool CashOut(ScreenView screen, out ScreenTarget? press)
    {
        press = null;
        // the host's WeChat authorisation comes over the binding panel: a player binding WeChat allows it
        if (screen.FindByText(BotButtons.AllowWeChat) is { } allow) press = allow;
        else if (screen.PanelShows(WeChatPanel))
        {
            s_payoutStep.Restart();
            // the login goes to the host and the server: once pressed, the panel is given time to answer
            if (s_loginPressed.IsRunning && s_loginPressed.Elapsed.TotalSeconds < LoginWait) return true;
            press = screen.ShowsIn(WeChatPanel, "Tick") ? screen.FindIn(WeChatPanel, "btn_Wechat") : screen.FindIn(WeChatPanel, "toggle");
            if (press is { Name: "btn_Wechat" }) s_loginPressed.Restart();
        }
        else if (screen.PanelShows(SuccessPanel)) press = screen.FindIn(SuccessPanel, "btn_Go") ?? Close(screen, SuccessPanel);
        else if (screen.PanelShows(ReturnPanel)) press = screen.FindIn(ReturnPanel, "btn_Get") ?? Close(screen, ReturnPanel);
        else if (screen.PanelShows(NewcomerPayout)) press = screen.FindIn(NewcomerPayout, "btn_WecchatLogin");
        else if (!screen.Shows(NewcomerReels)) return false;
        return true;
    }

    /// <summary>
    /// The level rewards: each reached milestone claimed, then — once the claimed money has reached the pot — the
    /// pot's payout when it is full, then the close.
    /// </summary>
    private ScreenTarget? LevelRewards(ScreenView screen)
    {
        var pot = screen.TextIn("LevelRewadPanel", "Txt_Balance");
        if (_potAtClaim != null && pot == _potAtClaim && Time.unscaledTime - _claimedAt < PotWait) return null;
        _potAtClaim = null;
        if (screen.FindIn("LevelRewadPanel", "btn_GetRewad", ClaimCaption) is { } claim)
        {
            if (_still(claim)) (_potAtClaim, _claimedAt) = (pot, Time.unscaledTime);
            return claim;
        }
        return PotPayout(screen) ?? AfterPayout(screen, "LevelRewadPanel");
    }

    /// <summary>Game seconds the bot waits for a claimed milestone's money to show in the pot before it goes on anyway.</summary>
    private const float PotWait = 30f;

    private string? _potAtClaim;
    private float _claimedAt;

    /// <summary>Wall-clock seconds the WeChat panel is given to answer its login before it is pressed again.</summary>
    private const double LoginWait = 10;

    private static readonly System.Diagnostics.Stopwatch s_loginPressed = new();

    /// <summary>The pot's payout, once a visit, when the pot the panel shows has reached the limit it names.</summary>
    private ScreenTarget? PotPayout(ScreenView screen)
    {
        var pot = FirstNumber(screen.TextIn("LevelRewadPanel", "Txt_Balance"));
        var limit = FirstNumber(screen.TextIn("LevelRewadPanel", "Txt_DrawTips"));
        return pot is { } have && limit is { } need && have >= need ? Payout(screen, "LevelRewadPanel", "btn_Draw") : null;
    }

    /// <summary>
    /// Wall-clock seconds a payout panel is left open after its payout was pressed or WeChat was bound for it:
    /// its video loads (or the binding goes on into it) meanwhile, and a close now would drop the payout.
    /// </summary>
    private const double PayoutSettle = 3;

    private static readonly System.Diagnostics.Stopwatch s_payoutStep = new();

    private ScreenTarget? Payout(ScreenView screen, string panel, string button)
    {
        var press = Once(screen, panel, button);
        if (press is { } found && _still(found)) s_payoutStep.Restart();
        return press;
    }

    private static ScreenTarget? AfterPayout(ScreenView screen, string panel) =>
        s_payoutStep.IsRunning && s_payoutStep.Elapsed.TotalSeconds < PayoutSettle ? null : Close(screen, panel);

    private static double? FirstNumber(string? text) =>
        text != null && System.Text.RegularExpressions.Regex.Match(text, @"\d+(\.\d+)?") is { Success: true } m
            ? double.Parse(m.Value, System.Globalization.CultureInfo.InvariantCulture)
            : null;

    /// <summary>The panel's opening or draw button, the first time this visit; later the panel is only closed.</summary>
    private ScreenTarget? Once(ScreenView screen, string panel, string button)
    {
        if (_usedThisVisit.Contains(panel) || screen.FindIn(panel, button) is not { } found) return null;
        // counted as used only when the press will land; until then the panel waits rather than closes
        if (!_still(found)) return found;
        _usedThisVisit.Add(panel);
        return found;
    }

    private static ScreenTarget? Close(ScreenView screen, string panel) =>
        BotButtons.Closes.Select(name => screen.FindIn(panel, name)).FirstOrDefault(found => found != null);
}
