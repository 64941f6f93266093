namespace Tapzolo.Game.Backend;

/// <summary>How the player panel receives the level progress.</summary>
public interface IPlayerPanelInbox
{
    /// <summary>Progress towards the next level, 0 to 100.</summary>
    void SetSlide(double nPross);
}
