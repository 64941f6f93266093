namespace Tapzolo.Game.Backend;

/// <summary>The newcomer withdrawal's reels as the tutorial's step starts them once it has opened their panel.</summary>
public interface IGuideWithdrawPanelInbox
{
    /// <summary>Rolls the reels up to the newcomer amount, then leads on to the WeChat payout panel.</summary>
    void PlayAni();
}
