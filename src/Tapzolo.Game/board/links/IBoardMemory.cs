namespace Tapzolo.Game.Board;

/// <summary>
/// Where the board keeps a level in progress between runs of the game. The board remembers itself after each
/// clear and asks for it when a level starts; the screen that assembles the board hands one over.
/// </summary>
public interface IBoardMemory
{
    /// <summary>The board last remembered for this player, or null when there is none (or it cannot be read).</summary>
    SavedBoard? Recall();

    /// <summary>Keeps <paramref name="board"/> so that it survives a quit or a crash: stored whole or not at all.</summary>
    void Remember(SavedBoard board);

    /// <summary>Drops the remembered board: its level is over, or it belongs to a stage the server has left.</summary>
    void Forget();
}
