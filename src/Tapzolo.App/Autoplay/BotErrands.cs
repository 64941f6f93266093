using Tapzolo.Engine.Hosting;

namespace Tapzolo.App.Autoplay;

/// <summary>
/// The rewards around the board a player goes for between clears: the tasks when the HUD's task button shows
/// its red dot, and the level rewards on the levels the bot looks at them. Each is gone for at most once a level;
/// what it opens is answered by <see cref="BotPanels"/>.
/// </summary>
public sealed class BotErrands
{
    public const string Tasks = "tasks", LevelRewards = "level rewards", DailyBox = "daily box", Collection = "collection", GoldPayout = "gold payout";

    /// <summary>Opens the tasks when a task reward is ready.</summary>
    public bool ClaimTasks { get; set; }

    /// <summary>Opens the level rewards on this level.</summary>
    public Func<int, bool> CheckLevelRewards { get; set; } = _ => false;

    /// <summary>Opens the daily box on this level when its entry shows a box ready.</summary>
    public Func<int, bool> CheckDailyBox { get; set; } = _ => false;

    /// <summary>Draws at the collection wheel on this level.</summary>
    public Func<int, bool> CheckCollection { get; set; } = _ => false;

    /// <summary>Opens the gold exchange on this level to take its payout.</summary>
    public Func<int, bool> CheckGold { get; set; } = _ => false;

    /// <summary>Raised with the errand and the level each time the bot sets out on one.</summary>
    public event Action<string, int>? Started;

    private readonly Dictionary<string, int> _goneOn = [];

    /// <summary>The HUD entry an errand due now starts from, or null; nothing is marked as done.</summary>
    public (string Errand, ScreenTarget Entry)? Due(ScreenView screen, int level)
    {
        if (ClaimTasks && Fresh(Tasks, level) && screen.Shows(BotButtons.TaskDot) && screen.Find(BotButtons.TaskButton) is { } tasks)
            return (Tasks, tasks);
        if (Fresh(LevelRewards, level) && CheckLevelRewards(level) && screen.Find(BotButtons.LevelRewardEntry) is { } rewards)
            return (LevelRewards, rewards);
        if (Fresh(DailyBox, level) && CheckDailyBox(level) && screen.Shows(BotButtons.BoxReady) && screen.Find(BotButtons.DailyBoxEntry) is { } box)
            return (DailyBox, box);
        if (Fresh(Collection, level) && CheckCollection(level) && screen.Find(BotButtons.CollectionEntry) is { } chips)
            return (Collection, chips);
        if (Fresh(GoldPayout, level) && CheckGold(level) && screen.Find(BotButtons.GoldEntry) is { } gold)
            return (GoldPayout, gold);
        return null;
    }

    /// <summary>The bot presses the errand's entry: it is not gone for again on this level.</summary>
    public void Begin(string errand, int level)
    {
        _goneOn[errand] = level;
        Started?.Invoke(errand, level);
    }

    private bool Fresh(string errand, int level) => !_goneOn.TryGetValue(errand, out var on) || on != level;
}
