using Tapzolo.Engine;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Widgets;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.RedPackets;

/// <summary>The least panel manager that shows the red packet for real: built on first opening under a canvas, then shown and hidden.</summary>
internal sealed class PanelsOnACanvas : IPanelManager
{
    private readonly Transform _layer = Ui.Canvas("Panels", 50).transform;
    private readonly Dictionary<LoadPanelType, GameObject> _panels = new();

    public List<string> Calls { get; } = [];

    public void LoadPanel(LoadPanelType type, bool bIsTop)
    {
        Calls.Add("open " + type);
        if (!_panels.TryGetValue(type, out var panel))
        {
            // as the game's manager does: a kind whose panel is not built yet opens nothing
            if (PanelTemplates.Find(type)?.template is not { } template) return;
            panel = template();
            panel.transform.SetParent(_layer, worldPositionStays: false);
            _panels[type] = panel;
        }
        panel.SetActive(true);
    }

    public void ClosePanel(LoadPanelType type)
    {
        Calls.Add("close " + type);
        if (_panels.TryGetValue(type, out var panel)) panel.SetActive(false);
    }

    public void ExitAllPanel()
    {
        foreach (var type in _panels.Keys.ToArray()) ClosePanel(type);
    }

    public bool CheckIsCubeClick() => _panels.Values.All(p => !p.activeSelf);

    public bool CanOpen(LoadPanelType type) => _panels.ContainsKey(type) || PanelTemplates.Find(type)?.template != null;

    public T? FindPanel<T>() where T : class => _panels.Values.Select(p => p.GetComponentInChildren<T>(includeInactive: true)).FirstOrDefault(p => p != null);

    public bool IsOpen(LoadPanelType type) => _panels.TryGetValue(type, out var p) && p.activeSelf;
}
