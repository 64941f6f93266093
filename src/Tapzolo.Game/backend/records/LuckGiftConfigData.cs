namespace Tapzolo.Game.Backend.Records;

/// <summary>The lottery's stage ranges (the answer's data member; the list is named after the table).</summary>
public sealed class LuckGiftConfigData
{
    public List<LuckGiftConfigItem>? LuckGiftConfig;
}

public sealed class LuckGiftConfigItem
{
    public int draw_id;
    public int per_level;
    /// <summary>[first, last] stage of the range; a range with fewer than two elements cannot be used.</summary>
    public List<int>? level_area;
    public int valid_time;
}
