using Tapzolo.Game.CashOut;

namespace Tapzolo.Game.Tests.CashOut;

/// <summary>A player state that records what the gold panels ask of it; the test plays the backend's answers.</summary>
internal sealed class FakeGoldPlayer : IGoldPlayer
{
    public int Gloden { get; set; } = 12345;
    public int Lv { get; set; } = 5;
    public int Stage_num { get; set; } = 25;

    public int TierRequests { get; private set; }
    public int ReturnClaims { get; private set; }
    public int RecordRequests { get; private set; }
    public int BalanceRefreshes { get; private set; }

    public void GetGoldWithData() => TierRequests++;

    public void GetGoldReturn() => ReturnClaims++;

    public void RefreshBalances() => BalanceRefreshes++;

    public void GetGoldRecords() => RecordRequests++;
}
