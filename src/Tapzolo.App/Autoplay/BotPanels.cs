using Tapzolo.Engine.Hosting;

namespace Tapzolo.App.Autoplay;

/// <summary>
/// How a player who takes every reward answers the reward panels around the level: a claim with a video where
/// the bot watches one (a daily task's or a milestone's claim always plays one), else the plain claim once it
/// shows; in a list, the first row that reads "领取", else the list's close.
/// </summary>
public static class BotPanels
{
    public const string ClaimCaption = "领取";

    /// <summary>The button to press in an open reward panel; null when none is open or the one wanted has yet to show.</summary>
    public static ScreenTarget? Answer(ScreenView screen, bool video, out bool handled)
    {
        handled = true;
        // the task's reward panels sit over the task list, so they answer first
        if (screen.PanelShows("TaskRedGetPanel")) return screen.FindIn("TaskRedGetPanel", video ? "btn_See" : "btn_Go");
        if (screen.PanelShows("TaskNewRedPanel")) return screen.FindIn("TaskNewRedPanel", "btn_See");
        if (screen.PanelShows("LevelRedPanel")) return screen.FindIn("LevelRedPanel", "btn_See");
        if (screen.PanelShows("TaskPanel"))
            return screen.FindIn("TaskPanel", "btn_Get", ClaimCaption, rowPrefix: "Taskitem") ?? Close(screen, "TaskPanel");
        if (screen.PanelShows("LevelRewadPanel"))
            return screen.FindIn("LevelRewadPanel", "btn_GetRewad", ClaimCaption) ?? Close(screen, "LevelRewadPanel");
        handled = false;
        return null;
    }

    private static ScreenTarget? Close(ScreenView screen, string panel) =>
        BotButtons.Closes.Select(name => screen.FindIn(panel, name)).FirstOrDefault(found => found != null);
}
