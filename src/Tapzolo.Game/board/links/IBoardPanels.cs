using Tapzolo.Game.Shell;

namespace Tapzolo.Game.Board;

/// <summary>What the board asks of the panel manager.</summary>
public interface IBoardPanels
{
    /// <summary>True when no panel is open, so taps may reach the board.</summary>
    bool CheckIsCubeClick();

    void LoadPanel(LoadPanelType type, bool bIsTop);
}
