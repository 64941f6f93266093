using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.Backend;

/// <summary>A panel manager that records what it was asked and hands out the panel stand-ins a test registers.</summary>
internal sealed class FakePanels : IPanelManager
{
    private readonly List<object> _panels = [];

    public List<string> Calls { get; } = [];

    public bool NoPanelOpen { get; set; } = true;

    public void Add(object panel) => _panels.Add(panel);

    public void LoadPanel(LoadPanelType type, bool bIsTop) => Calls.Add("open " + type);

    public void ClosePanel(LoadPanelType type) => Calls.Add("close " + type);

    public void ExitAllPanel() => Calls.Add("close all");

    public bool CheckIsCubeClick() => NoPanelOpen;

    /// <summary>The kinds this fake pretends to have templates for; none unless a test adds them.</summary>
    public HashSet<LoadPanelType> Built { get; } = [];

    public bool CanOpen(LoadPanelType type) => Built.Contains(type);

    public T? FindPanel<T>() where T : class => _panels.OfType<T>().FirstOrDefault();
}
