namespace Tapzolo.Game.Shell;

/// <summary>The player panel keeps its sound switches when it closes.</summary>
public interface IPlayerPanelSave
{
    void SaveData();
}
