namespace Tapzolo.Game.Backend;

/// <summary>How the lottery wheel receives the stage whose chance it plays and the drawn prize.</summary>
public interface ILotteryPanelInbox
{
    /// <summary>Sets the stage whose chance the wheel plays.</summary>
    void Init(double Stage_num);

    /// <summary>The drawn prize (segment, kind, amount); starts the spin.</summary>
    void InitData(int id, int Type, double reward);
}
