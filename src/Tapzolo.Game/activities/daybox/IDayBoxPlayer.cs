namespace Tapzolo.Game.Activities;

/// <summary>What the daily box asks of the player state: its state, an opening, the refresh after a collection.</summary>
public interface IDayBoxPlayer
{
    /// <summary>Asks for the box state; the answer fills the open panel.</summary>
    void GetDayBoxData();

    /// <summary>Opens a box of <paramref name="boxType"/> (1 common, 2 advanced); <paramref name="refused"/> runs when the server declines.</summary>
    void DayBoxLottery(int boxType, Action? refused);

    /// <summary>Refreshes the player state and the HUD from the server.</summary>
    void UpdatePanel();

    /// <summary>The server has seen an opening by this player (its first-box flag); non-zero means the tutorial's free box is spent.</summary>
    int bIsBoxClick { get; set; }
}
