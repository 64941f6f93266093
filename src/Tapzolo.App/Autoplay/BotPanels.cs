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
        // the task's reward panels sit over the task list, and a wheel's prize over its wheel, so they answer first
        if (screen.PanelShows("TaskRedGetPanel")) return screen.FindIn("TaskRedGetPanel", video ? "btn_See" : "btn_Go");
        if (screen.PanelShows("TaskNewRedPanel")) return screen.FindIn("TaskNewRedPanel", "btn_See");
        if (screen.PanelShows("LevelRedPanel")) return screen.FindIn("LevelRedPanel", "btn_See");
        if (screen.PanelShows("LotteryRewadPanel")) return screen.FindIn("LotteryRewadPanel", "btn_Exit");
        if (screen.PanelShows("LotteryTipsPanel")) return screen.FindIn("LotteryTipsPanel", "btn_Stage") ?? Close(screen, "LotteryTipsPanel");
        if (screen.PanelShows("TaskPanel"))
            return screen.FindIn("TaskPanel", "btn_Get", ClaimCaption, rowPrefix: "Taskitem") ?? Close(screen, "TaskPanel");
        if (screen.PanelShows("LevelRewadPanel"))
            return screen.FindIn("LevelRewadPanel", "btn_GetRewad", ClaimCaption) ?? Close(screen, "LevelRewadPanel");
        // the opened box's prizes are collected with a tap on it, once its cards have all turned
        if (screen.PanelShows("DayBoxPanel"))
        {
            if (screen.Shows("obj_BoxAni")) return screen.FindIn("DayBoxPanel", "obj_BoxAni");
            return Once(screen, "DayBoxPanel", video ? "btn_ShowBoxClick" : "btn_BoxClick") ?? Close(screen, "DayBoxPanel");
        }
        if (screen.PanelShows("GatherPanel"))
            return Once(screen, "GatherPanel", video ? "btn_AdClick" : "btn_ScoreClick") ?? Close(screen, "GatherPanel");
        if (screen.PanelShows("LotteryPanel")) return Once(screen, "LotteryPanel", "btn_Start") ?? Close(screen, "LotteryPanel");
        handled = false;
        return null;
    }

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
