/*
 * Gathers the economy's settings into one tree, with a rules object or list for each area. A
 * section left out keeps its initializer, so it reads as defaults and not as null: without a
 * DailyRedPacket section, PerDay is 10 and RewardFen is empty.
 */
namespace Tapzolo.Server.Economy;

/// <summary>Every table and cadence of the game's economy, as seeded from the versioned JSON file and edited by operators.</summary>
public sealed record EconomyDocument
{
    public int Version { get; init; }
    public string TimeZone { get; init; } = "Asia/Shanghai";
    public int ResetHour { get; init; }
    public StageRules Stages { get; init; } = new();
    public LevelRules Levels { get; init; } = new();
    public LotteryRules Lottery { get; init; } = new();
    /// <summary>
    /// Lists compare by reference and a "with" copy shares them, so adding a tier to a copy's list
    /// also changes the source document.
    /// </summary>
    public List<WithdrawTier> WithdrawTiers { get; init; } = [];
    public GoldRules Golden { get; init; } = new();
    public DailyRedPacketRules DailyRedPacket { get; init; } = new();
    public RedBagRules RedBag { get; init; } = new();
    public TaskRules Tasks { get; init; } = new();
    public DailyBoxRules DailyBox { get; init; } = new();
    public CollectRules Collect { get; init; } = new();
    public LevelRewardRules LevelRewards { get; init; } = new();
    public BarrageRules BulletChat { get; init; } = new();
    public List<CloudConfigRow> CloudConfig { get; init; } = [];
    public HostRules Host { get; init; } = new();
}
