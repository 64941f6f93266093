using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Backend;

/// <summary>How the withdrawal panel receives the tiers, the next-chance numbers and the lottery chances.</summary>
public interface IWithDrawPanelInbox
{
    void InitWithDrawData(WithDrawRoot Root);

    void InitLevel(float Stage_num, float NextStage, float NextLevel);

    void InitLotteryData(LotteryRoot lotteryRoot);
}
