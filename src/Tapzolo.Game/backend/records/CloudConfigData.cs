namespace Tapzolo.Game.Backend.Records;

/// <summary>The remote switches and ad intervals (the answer's data member; the list is named after the table).</summary>
public sealed class CloudConfigData
{
    public List<CloudConfigItem>? CloudConfig;
}

public sealed class CloudConfigItem
{
    /// <summary>The operator's remark.</summary>
    public string? cloud_ps;
    public int cloud_type;
    /// <summary>The value of the setting.</summary>
    public int cloud_interval;
    /// <summary>Which setting.</summary>
    public int cloud_position;
    public int cloud_config_id;
}
