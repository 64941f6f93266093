namespace Tapzolo.Server.Data.Entities;

/// <summary>A cleared board waiting for (or having had) its reward credited.</summary>
public sealed class StageClear
{
    public long UserId { get; set; }
    public int Stage { get; set; }
    public long RewardFen { get; set; }
    public int Score { get; set; }
    public long VerifiedAtMs { get; set; }
    public bool Received { get; set; }
}
