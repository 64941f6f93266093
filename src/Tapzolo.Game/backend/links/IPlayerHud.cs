namespace Tapzolo.Game.Backend;

/// <summary>What the player state asks of the main HUD.</summary>
public interface IPlayerHud
{
    /// <summary>Shows or hides the loading cover that stays up until the first data has arrived.</summary>
    void ShowLoading(bool visible);

    /// <summary>Refreshes the HUD and starts the next level.</summary>
    void StartGame();

    /// <summary>Shows or hides the input mask over the HUD's buttons.</summary>
    void SetMaskActive(bool active);
}
