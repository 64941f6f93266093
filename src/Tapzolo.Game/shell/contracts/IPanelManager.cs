namespace Tapzolo.Game.Shell.Contracts;

/// <summary>
/// The panel manager as the rest of the game reaches it: open and close panels by kind, ask whether the
/// board may take taps, and find an opened panel to hand it a backend answer.
/// </summary>
public interface IPanelManager
{
    void LoadPanel(LoadPanelType type, bool bIsTop);
    void ClosePanel(LoadPanelType type);
    void ExitAllPanel();

    /// <summary>True when no panel is open.</summary>
    bool CheckIsCubeClick();

    /// <summary>True when a panel of that kind can be shown: its template is built (or the panel already exists).</summary>
    bool CanOpen(LoadPanelType type);

    /// <summary>The panel component of that type if its panel has been created; null otherwise.</summary>
    T? FindPanel<T>() where T : class;
}

/// <summary>Where the game finds its panel manager; unset until the game scene has one.</summary>
public static class PanelManager
{
    public static IPanelManager? Current { get; set; }

    public static bool CheckIsCubeClick() => Current?.CheckIsCubeClick() ?? true;

    /// <summary>Whether a panel of that kind would open; with no panel manager nothing can.</summary>
    public static bool CanOpen(LoadPanelType type) => Current?.CanOpen(type) ?? false;
}
