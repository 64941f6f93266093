namespace Tapzolo.Game.Rewards;

/// <summary>What the level-reward list reads from the player state and asks of it.</summary>
public interface ILevelRewadPlayer
{
    /// <summary>Player level.</summary>
    int Lv { get; }

    /// <summary>Asks the backend for the milestones; the answer comes back through the panel's InitData.</summary>
    void GetLevelData();

    /// <summary>The refresh chain, so the HUD shows the server's numbers.</summary>
    void UpdatePanel(bool bIsPlay, bool bIsAdResond);
}
