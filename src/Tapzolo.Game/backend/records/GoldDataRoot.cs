namespace Tapzolo.Game.Backend.Records;

/// <summary>The gold-ingot exchange tiers (whole answer).</summary>
public sealed class GoldDataRoot
{
    public List<GoldDataItem>? data;
    public string? message;
    public int status;
}

public sealed class GoldDataItem
{
    /// <summary>The stage from which the tier is open.</summary>
    public int level_id;
    public int exchange_id;
    public int gold_exchange;
    /// <summary>Ingots required.</summary>
    public int gold_count_limit;
    public int gold_level_limit;
}
