namespace Tapzolo.Game.CashOut;

/// <summary>What the WeChat and player panels ask of the player state.</summary>
public interface IAccountPlayer
{
    /// <summary>Player level.</summary>
    int Lv { get; }

    /// <summary>Tells the backend the WeChat open id just stored.</summary>
    void UpdateToken();

    /// <summary>Asks for the level progress; its answer reaches the open player panel.</summary>
    void GetPlayerExp();
}
