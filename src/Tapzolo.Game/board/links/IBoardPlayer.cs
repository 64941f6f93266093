namespace Tapzolo.Game.Board;

/// <summary>What the board asks of the player state: the level number, the score report and the level result request.</summary>
public interface IBoardPlayer
{
    int Stage_num { get; }

    /// <summary>The score counted so far in the current stage.</summary>
    int Current_source { get; }

    /// <summary>Adds a clear's score and reports it to the backend.</summary>
    void AddScoreData(int score);

    /// <summary>Asks the backend for the level's result, which opens the level-end red packet.</summary>
    void GetRedMoneny();
}
