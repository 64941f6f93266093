namespace Tapzolo.Game.CashOut;

/// <summary>What the gold exchange panels read from the player state and ask of it.</summary>
public interface IGoldPlayer
{
    /// <summary>Ingot balance.</summary>
    int Gloden { get; }

    /// <summary>Player level.</summary>
    int Lv { get; }

    int Stage_num { get; }

    /// <summary>Asks the backend for the exchange tiers; the answer fills the open gold panel.</summary>
    void GetGoldWithData();

    /// <summary>Claims the ingots a gold payout returns; the answer shows them and refreshes the player state.</summary>
    void GetGoldReturn();

    /// <summary>Reloads the balances the HUD shows: a payout spent ingots the counter still shows.</summary>
    void RefreshBalances();

    /// <summary>Asks the backend for the payout records; the answer fills the open gold record panel.</summary>
    void GetGoldRecords();
}
