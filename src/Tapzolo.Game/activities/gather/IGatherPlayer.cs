using Tapzolo.Engine.Json;

namespace Tapzolo.Game.Activities;

/// <summary>What the collection wheel reads from the player state and asks of the backend.</summary>
public interface IGatherPlayer
{
    /// <summary>The level score, reported with the score draw's analytics.</summary>
    int Current_source { get; }

    /// <summary>A remote configuration table by name (the chip catalogue).</summary>
    void GetConfigInfo(Action<JsonTree> answered, string table);

    /// <summary>The collection state: score, free draws, the wheel's prizes and the chips held.</summary>
    void GetGatherData(Action<JsonTree> answered);

    /// <summary>A draw (0 score, 1 free); the backend picks the prize. <paramref name="refused"/> runs when it declines.</summary>
    void GatherLottery(int type, Action<JsonTree> answered, Action refused);

    /// <summary>Reloads the balances the HUD shows.</summary>
    void RefreshBalances();
}
