namespace Tapzolo.Game.Rewards;

/// <summary>What the tasks panel and its reward panels read from the player state and ask of it.</summary>
public interface ITaskPlayer
{
    int Stage_num { get; }

    /// <summary>Levels between two lottery chances.</summary>
    int NextStage { get; }

    /// <summary>The stage of a lottery chance not yet drawn, else <see cref="NextStage"/>.</summary>
    int NextStage_num { get; }

    /// <summary>Cash balance, yuan.</summary>
    double Reward { get; }

    /// <summary>Asks for the task list; its answer fills the tasks panel.</summary>
    void GetDayTaskInfo();

    /// <summary>Claims a task's reward; its answer reaches the reward panel that sent the claim, <paramref name="refused"/> runs when the server declines.</summary>
    void GetTaskRed(bool bIsSee, int id, int Number, bool bIsNewTask, Action? refused);
}
