/*
 * Forwards each read and request to the current PlayerManger.Instance, looked up anew on every
 * call, so the shared object holds no state of its own and follows the instance when it is
 * replaced.
 */
using Tapzolo.Game.Backend;

namespace Tapzolo.Game.CashOut;

/// <summary>The game scene's player state as the cash withdrawal sees it; with no player state nothing is asked.</summary>
internal sealed class PlayerMangerWithdrawPlayer : IWithdrawPlayer
{
    public static readonly PlayerMangerWithdrawPlayer Shared = new();

    public double Reward => PlayerManger.Instance?.Reward ?? 0;
    public int Lv => PlayerManger.Instance?.Lv ?? 0;
    public int Stage_num => PlayerManger.Instance?.Stage_num ?? 0;
    public int NextStage => PlayerManger.Instance?.NextStage ?? 0;
    /// <summary>
    /// The fallback 0 means no newcomer option: NewcomerOffer.Qualified is false and the newcomer
    /// panel's Pay returns before it starts a video.
    /// </summary>
    public int nGuideDrawId => PlayerManger.Instance?.nGuideDrawId ?? 0;
    public float nDrawMoneny => PlayerManger.Instance?.nDrawMoneny ?? 0;

    public void GetWithDrawData() => PlayerManger.Instance?.GetWithDrawData();

    public void GetNextLevel() => PlayerManger.Instance?.GetNextLevel();

    public void GetLotteryData() => PlayerManger.Instance?.GetLotteryData();

    public void GetWithDrawRecords() => PlayerManger.Instance?.WithDrawRecordData(false);

    public void Refresh() => PlayerManger.Instance?.UpdatePanel(false, false);
}
