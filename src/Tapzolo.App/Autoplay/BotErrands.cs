using Tapzolo.Engine.Hosting;

namespace Tapzolo.App.Autoplay;

/// <summary>
/// The rewards around the board a player goes for between clears: the tasks when the HUD's task button shows
/// its red dot, and the level rewards on the levels the bot looks at them. Each is gone for at most once a level;
/// what it opens is answered by <see cref="BotPanels"/>.
/// </summary>
public sealed class BotErrands
{
    public const string Tasks = "tasks", LevelRewards = "level rewards";

    /// <summary>Opens the tasks when a task reward is ready.</summary>
    public bool ClaimTasks { get; set; }

    /// <summary>Opens the level rewards on this level.</summary>
    public Func<int, bool> CheckLevelRewards { get; set; } = _ => false;

    /// <summary>Raised with the errand and the level each time the bot sets out on one.</summary>
    public event Action<string, int>? Started;

    private int _tasksOn, _levelRewardsOn;

    /// <summary>The HUD entry an errand due now starts from, or null; nothing is marked as done.</summary>
    public (string Errand, ScreenTarget Entry)? Due(ScreenView screen, int level)
    {
        if (ClaimTasks && _tasksOn != level && screen.Shows(BotButtons.TaskDot) && screen.Find(BotButtons.TaskButton) is { } tasks)
            return (Tasks, tasks);
        if (_levelRewardsOn != level && CheckLevelRewards(level) && screen.Find(BotButtons.LevelRewardEntry) is { } rewards)
            return (LevelRewards, rewards);
        return null;
    }

    /// <summary>The bot presses the errand's entry: it is not gone for again on this level.</summary>
    public void Begin(string errand, int level)
    {
        if (errand == Tasks) _tasksOn = level;
        else _levelRewardsOn = level;
        Started?.Invoke(errand, level);
    }
}
