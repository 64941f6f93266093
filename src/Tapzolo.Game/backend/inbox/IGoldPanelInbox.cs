namespace Tapzolo.Game.Backend;

/// <summary>How the gold exchange panel receives its current tier and its four tier rows.</summary>
public interface IGoldPanelInbox
{
    /// <summary>The tier rows, slot 0 to 3.</summary>
    IReadOnlyList<IGoldExchangeItemInbox> goldExchangeItems { get; }

    /// <summary>The current tier (all 0 when no tier is open).</summary>
    void Init(int id, int exchange, int level_limit, int gold_count_limit);
}
