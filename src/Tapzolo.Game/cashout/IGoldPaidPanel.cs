namespace Tapzolo.Game.Cashout;

/// <summary>The withdraw success panel as a gold payout opens it: the amount paid, and the gold flag that makes its close claim the ingot return.</summary>
public interface IGoldPaidPanel
{
    void Init(string Tips, bool bIsGold);
}
