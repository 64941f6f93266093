/*
 * Answers requests for configuration tables and the barrage from the economy document that is
 * current at the call. Table picks the rows by exact table name and wraps them in a one-entry
 * dictionary under that name, while Barrage maps the bullet chat section to BulletData. Neither
 * reads the database or a player's state.
 */
using Tapzolo.Server.Api;
using Tapzolo.Server.Economy;

namespace Tapzolo.Server.Rules.ConfigTables;

/// <summary>The named tables the client fetches by name, and the barrage; each answer's list member is named like its table.</summary>
public sealed class ConfigTableService(EconomyStore economy)
{
    public const string CloudConfig = "CloudConfig";
    public const string LuckGiftConfig = "LuckGiftConfig";
    public const string CollectionChip = "CollectionChip";

    public Dictionary<string, object> Table(string? name)
    {
        var e = economy.Current;
        // A second range of stages 11 to 20 becomes draw_id 2, per_level 10 and level_area [11,
        // 20].
        object rows = name switch
        {
            CloudConfig => e.CloudConfig.Select(r => new CloudConfigItem(r.CloudPs, r.CloudType, r.CloudInterval, r.CloudPosition, r.CloudConfigId)).ToList(),
            LuckGiftConfig => e.PublishedRanges()
                .Select((r, i) => new LuckGiftConfigItem(i + 1, r.Last - r.First + 1, [r.First, r.Last], e.Lottery.ValidSeconds)).ToList(),
            CollectionChip => e.Collect.Chips.Select(c => new CollectionChipItem(c.CollectionId, c.CollectionIcon, c.CollectionName, c.CollectionCounts)).ToList(),
            null or "" => throw ApiException.BadRequest("table_name is required"),
            _ => throw ApiException.NotFound($"no configuration table '{name}'"),
        };
        // The throwing arms above leave name as one of the three constants here.
        return new Dictionary<string, object> { [name] = rows };
    }

    public BulletData Barrage()
    {
        var b = economy.Current.BulletChat;
        return new BulletData(
            b.Configs.Select(c => new BiubiuConfigItem(c.Id, c.BarrageId, c.BarrageType, c.BarrageCount, c.BarrageInterval, c.BarrageTimes)).ToList(),
            b.Users.Select(u => new UserConfigItem(u.Id, u.UserId, u.Img, u.NameFirst, u.NameLast)).ToList());
    }
}
