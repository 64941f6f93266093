using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Backend;

/// <summary>How the daily box panel receives its state and the prizes of an opening.</summary>
public interface IDayBoxPanelInbox
{
    void InitData(int reward, int nNormlCount, int nLuxuryCount, int WithdrawId, int withdraw_limit, int withdraw_scale, string reset_time, double user_reward);

    void LotteryCallback(BoxLotteryData root);
}
