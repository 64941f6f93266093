using Tapzolo.Engine.Json;
using Tapzolo.Game.Backend;

namespace Tapzolo.Game.Activities;

/// <summary>The game scene's player state as the collection wheel sees it; with no player state nothing is asked.</summary>
internal sealed class PlayerMangerGatherPlayer : IGatherPlayer
{
    public static readonly PlayerMangerGatherPlayer Shared = new();

    public int Current_source => PlayerManger.Instance?.Current_source ?? 0;

    public void GetConfigInfo(Action<JsonTree> answered, string table) => PlayerManger.Instance?.GetConfigInfo(answered, table);

    public void GetGatherData(Action<JsonTree> answered) => PlayerManger.Instance?.GetGatherData(answered);

    public void GatherLottery(int type, Action<JsonTree> answered, Action refused) =>
        PlayerManger.Instance?.GatherLottery(type, answered, refused);

    public void RefreshBalances() => PlayerManger.Instance?.UpdatePanel(false, false);
}
