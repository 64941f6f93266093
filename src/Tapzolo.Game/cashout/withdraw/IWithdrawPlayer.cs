namespace Tapzolo.Game.CashOut;

/// <summary>What the cash withdrawal panels read from the player state and ask of it.</summary>
public interface IWithdrawPlayer
{
    /// <summary>Cash balance, yuan.</summary>
    double Reward { get; }

    /// <summary>Player level.</summary>
    int Lv { get; }

    /// <summary>The stage being played (one above the stages passed).</summary>
    int Stage_num { get; }

    /// <summary>The stage of the next withdrawal chance.</summary>
    int NextStage { get; }

    /// <summary>The newcomer withdrawal's option id and amount, once the player qualifies for it.</summary>
    int nGuideDrawId { get; }

    float nDrawMoneny { get; }

    /// <summary>Asks for the withdrawal options; the answer fills the open withdraw panel.</summary>
    void GetWithDrawData();

    /// <summary>Asks for the next withdrawal chance; the answer fills the open withdraw panel.</summary>
    void GetNextLevel();

    /// <summary>Asks for the lottery's withdrawal chances; the answer fills the open withdraw panel.</summary>
    void GetLotteryData();

    /// <summary>Asks for the cash payout records; the answer fills the open record panel.</summary>
    void GetWithDrawRecords();

    /// <summary>Reloads balances and progress after a payout.</summary>
    void Refresh();
}
