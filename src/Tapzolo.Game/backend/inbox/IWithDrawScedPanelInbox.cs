namespace Tapzolo.Game.Backend;

/// <summary>How the withdrawal-success panel is set by a payout: the amount paid, and whether it was gold.</summary>
public interface IWithDrawScedPanelInbox
{
    void Init(string amount, bool bIsGold);
}
