namespace Tapzolo.Server.Rules.Tasks;

/// <summary>The states the client shows on a task or milestone row.</summary>
public static class TaskStatus
{
    public const int InProgress = 0;
    public const int Claimable = 1;
    public const int Claimed = 2;

    public static int Of(bool reached, bool claimed) => claimed ? Claimed : reached ? Claimable : InProgress;
}
