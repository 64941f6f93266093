namespace Tapzolo.Game.Rewards;

/// <summary>What the lottery panels read from the player state and ask of it.</summary>
public interface ILotteryPlayer
{
    /// <summary>Cash balance, yuan.</summary>
    double Reward { get; }

    int Gloden { get; }

    /// <summary>Draws the chance of <paramref name="stage"/>; the answer starts the wheel, a refusal calls <paramref name="refused"/>.</summary>
    void PutLotteryData(int stage, Action? refused);

    /// <summary>Asks for the chance list again (the withdrawal panel's rows).</summary>
    void GetLotteryData();

    /// <summary>Reloads the balances and progress the HUD shows.</summary>
    void UpdatePanel(bool bIsPlay, bool bIsAdResond);
}
