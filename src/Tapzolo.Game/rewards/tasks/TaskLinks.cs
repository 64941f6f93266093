using Tapzolo.Game.Backend;

namespace Tapzolo.Game.Rewards;

/// <summary>Where the tasks find the player state: the game scene's own unless a test puts a stand-in here.</summary>
public static class TaskLinks
{
    private static ITaskPlayer? s_player;

    public static ITaskPlayer Player
    {
        get => s_player ?? PlayerMangerTaskPlayer.Shared;
        set => s_player = value;
    }

    public static void Reset() => s_player = null;

    /// <summary>The game scene's player state as the tasks see it; with no player state nothing is asked.</summary>
    private sealed class PlayerMangerTaskPlayer : ITaskPlayer
    {
        public static readonly PlayerMangerTaskPlayer Shared = new();

        public int Stage_num => PlayerManger.Instance?.Stage_num ?? 0;
        public int NextStage => PlayerManger.Instance?.NextStage ?? 0;
        public int NextStage_num => PlayerManger.Instance?.NextStage_num ?? 0;
        public double Reward => PlayerManger.Instance?.Reward ?? 0d;

        public void GetDayTaskInfo() => PlayerManger.Instance?.GetDayTaskInfo();

        public void GetTaskRed(bool bIsSee, int id, int Number, bool bIsNewTask, Action? refused) =>
            PlayerManger.Instance?.GetTaskRed(bIsSee, id, Number, bIsNewTask, refused);
    }
}
