using Tapzolo.Game.Art;
using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Activities;

/// <summary>
/// The chip catalogue as the wheel reads it: a chip's icon and the chips a set needs, by chip id. The two prizes
/// that are not chips, 0 (the red-packet voucher) and 1 (ingots), have icons of their own.
/// </summary>
public sealed class GatherCatalogue(CollectionChipData? data)
{
    public const int VoucherId = 0;
    public const int IngotId = 1;

    /// <summary>The chip with that id; the last one in catalogue order when the catalogue repeats an id.</summary>
    public CollectionChipItem? Chip(int id) => data?.CollectionChip?.LastOrDefault(c => c.collection_id == id);

    /// <summary>The icon's resource name for a prize or chip id, or null when the id names nothing.</summary>
    public string? IconFor(int id)
    {
        if (Chip(id) is { collection_icon: { Length: > 0 } icon }) return "FatherIcon/" + icon;
        return id is VoucherId or IngotId ? ArtNames.CollectionIcon(id) : null;
    }

    /// <summary>Chips a full set of that id needs; 0 for anything that is not a chip of the catalogue.</summary>
    public int ChipsNeeded(int id) => Chip(id)?.collection_counts ?? 0;
}
