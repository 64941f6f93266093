namespace Tapzolo.Game.Backend.Records;

/// <summary>The chip catalogue (the answer's data member; the list is named after the table).</summary>
public sealed class CollectionChipData
{
    public List<CollectionChipItem>? CollectionChip;
}

public sealed class CollectionChipItem
{
    public int collection_id;
    public string? collection_icon;
    public string? collection_name;
    /// <summary>Chips needed.</summary>
    public int collection_counts;
}
