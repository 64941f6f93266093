using Tapzolo.Game.Backend;

namespace Tapzolo.Game.CashOut;

/// <summary>The game scene's player state as the gold exchange sees it; with no player state nothing is asked.</summary>
internal sealed class PlayerMangerGoldPlayer : IGoldPlayer
{
    public static readonly PlayerMangerGoldPlayer Shared = new();

    public int Gloden => PlayerManger.Instance?.Gloden ?? 0;
    public int Lv => PlayerManger.Instance?.Lv ?? 0;
    public int Stage_num => PlayerManger.Instance?.Stage_num ?? 0;

    public void GetGoldWithData() => PlayerManger.Instance?.GetGoldWithData();

    public void GetGoldReturn() => PlayerManger.Instance?.GetGoldReturn();

    public void RefreshBalances() => PlayerManger.Instance?.UpdatePanel(false, false);

    public void GetGoldRecords() => PlayerManger.Instance?.WithDrawRecordData(true);
}
