using Tapzolo.Game.Board;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Timing;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Scenes;

/// <summary>
/// The player of a game without a backend: it counts levels and score itself and starts the next level
/// after each pass, so the board can be played on its own (the --board-only mode and the board's tests).
/// </summary>
public sealed class BoardOnlyPlayer : IBoardPlayer, IHudData
{
    public int Stage_num { get; private set; } = 1;
    public int Current_source { get; private set; }
    public int Target_source => 300 + 200 * Stage_num;
    public double Reward => 0d;
    public int Gloden => 0;
    public int NextStage => Stage_num;
    public string NextDraw_Tips => "";

    /// <summary>Seconds between the level result and the next level's banner.</summary>
    public float NextLevelDelay { get; init; } = 0.6f;

    public int LevelsPassed { get; private set; }

    public event Action<int>? LevelPassed;

    /// <summary>Raised when the score or the level moved, so the HUD redraws.</summary>
    public event Action? Changed;

    public void AddScoreData(int score)
    {
        Current_source += score;
        Changed?.Invoke();
    }

    public void GetRedMoneny()
    {
        LevelsPassed++;
        LevelPassed?.Invoke(Stage_num);
        Scheduler.DaleyScheduler(NextLevelDelay, NextLevel);
    }

    private void NextLevel()
    {
        Stage_num++;
        Current_source = 0;
        GuidePanel.Stage = GuideStage.Norml;
        UITool.Instance?.StartGame();
    }
}
