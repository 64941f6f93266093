namespace Tapzolo.Game.Backend.Records;

/// <summary>The collection activity's state (the answer's data member).</summary>
public sealed class GatherData
{
    /// <summary>Free draws left (video draws).</summary>
    public int draw_times;
    public string? start_day;
    public string? end_day;
    /// <summary>The player's collection score.</summary>
    public int source;
    /// <summary>Score needed for one score draw.</summary>
    public int star_score;
    /// <summary>1 when a score draw needs a rewarded video.</summary>
    public int score_interval;
    /// <summary>Free draws per period.</summary>
    public int free_counts;
    /// <summary>Reported in analytics.</summary>
    public int interval_id;
    /// <summary>The prizes on the wheel.</summary>
    public List<GatherItemData>? list;
    /// <summary>The chips to collect.</summary>
    public List<collect_list>? collect_list;
}

public sealed class GatherItemData
{
    public int collection_id;
    /// <summary>The prize's chip id; 0 and 1 are the two prizes that are not chips.</summary>
    public double reward_id;
    public string? reward_name;
    public string? reward_string;
    /// <summary>1 marks the wheel's featured chip.</summary>
    public int collection_sign;
}

#pragma warning disable CS8981 // the server's own name for the row, used as its member name too
public sealed class collect_list
#pragma warning restore CS8981
{
    /// <summary>Chip id, also used to find its icon.</summary>
    public int id;
    /// <summary>Chips held.</summary>
    public int count;
    /// <summary>Chips needed for the exchange.</summary>
    public int limit_count;
    public string? collect_name;
}
