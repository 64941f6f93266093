/*
 * Stands in for the player state behind the withdraw panel. Each request method only raises its
 * counter and changes no other value, so a test sets the state itself before or after a request.
 */
using Tapzolo.Game.CashOut;

namespace Tapzolo.Game.Tests.CashOut;

/// <summary>A player state that records what the withdraw panel asks of it; the test plays the backend's answers.</summary>
internal sealed class FakeWithdrawPlayer : IWithdrawPlayer
{
    public double Reward { get; set; } = 5;
    public int Lv { get; set; } = 5;
    public int Stage_num { get; set; } = 21;
    public int NextStage { get; set; } = 30;
    public int nGuideDrawId { get; set; }
    public float nDrawMoneny { get; set; }

    /// <summary>
    /// Counters can be read but not set from outside, so a count rises only through a call.
    /// </summary>
    public int ListRequests { get; private set; }
    public int NextLevelRequests { get; private set; }
    public int LotteryRequests { get; private set; }
    public int RecordRequests { get; private set; }
    public int Refreshes { get; private set; }

    public void GetWithDrawData() => ListRequests++;
    public void GetNextLevel() => NextLevelRequests++;
    public void GetLotteryData() => LotteryRequests++;
    public void GetWithDrawRecords() => RecordRequests++;
    public void Refresh() => Refreshes++;
}
