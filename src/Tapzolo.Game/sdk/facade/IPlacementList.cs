namespace Tapzolo.Game.Sdk;

/// <summary>The ad placements the host prepares when the SDK starts, as the JSON the host reads ({"list":[…]}).</summary>
public interface IPlacementList
{
    string ToJson();
}
