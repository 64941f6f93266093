using Tapzolo.Game.Rewards;

namespace Tapzolo.Game.Tests.Rewards;

/// <summary>A player state that records what the tasks ask of it; the test plays the backend's answers.</summary>
internal sealed class FakeTaskPlayer : ITaskPlayer
{
    public int Stage_num { get; set; } = 8;
    public int NextStage { get; set; } = 10;
    public int NextStage_num { get; set; } = 10;
    public double Reward { get; set; } = 1.25;

    public int ListRequests { get; private set; }

    public List<(bool bIsSee, int id, int Number, bool bIsNewTask, Action? refused)> Claims { get; } = [];

    public void GetDayTaskInfo() => ListRequests++;

    public void GetTaskRed(bool bIsSee, int id, int Number, bool bIsNewTask, Action? refused) => Claims.Add((bIsSee, id, Number, bIsNewTask, refused));
}
