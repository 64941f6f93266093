namespace Tapzolo.Game.Backend;

/// <summary>One tier row of the gold exchange panel.</summary>
public interface IGoldExchangeItemInbox
{
    /// <summary>The stage from which the tier opens, its rate, and whether it is open at the player's stage.</summary>
    void Init(int Stage_num, int Exchange, bool bIsNow);
}
