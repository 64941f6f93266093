using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;

namespace Tapzolo.Game.CashOut;

/// <summary>One tier row of the gold panel: the level from which the tier applies, and its rate.</summary>
public sealed class GoldExchangeItem : Component, IGoldExchangeItemInbox
{
    public Label? Txt_pass;
    public Label? Txt_Exchange;

    /// <summary>The row's backing, lit while the tier is reached.</summary>
    public Image? Backing;

    public void Init(int Stage_num, int Exchange, bool bIsNow)
    {
        gameObject.SetActive(true);
        if (Txt_pass != null) Txt_pass.text = GoldExchange.TierLevel(Stage_num);
        if (Txt_Exchange != null) Txt_Exchange.text = GoldExchange.TierRate(Exchange, bIsNow);
        if (Backing != null) Backing.color = bIsNow ? GoldPanel.ReachedRow : GoldPanel.LockedRow;
    }
}
