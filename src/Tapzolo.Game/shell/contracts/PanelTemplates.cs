namespace Tapzolo.Game.Shell.Contracts;

/// <summary>
/// Where each panel's builder registers its template, so the panel manager's table is assembled from the
/// panels that exist without the manager knowing them. Registering a kind again replaces its entry.
/// </summary>
public static class PanelTemplates
{
    private static readonly Dictionary<LoadPanelType, LoadPanelTemplate> s_entries = new();

    public static void Register(LoadPanelTemplate entry)
    {
        lock (s_entries) s_entries[entry.type] = entry;
    }

    public static LoadPanelTemplate? Find(LoadPanelType type)
    {
        lock (s_entries) return s_entries.GetValueOrDefault(type);
    }

    /// <summary>Every kind from 1 to 22 in order, with its registered entry or an entry without a template.</summary>
    public static LoadPanelTemplate[] Table()
    {
        lock (s_entries)
        {
            return Enum.GetValues<LoadPanelType>()
                .Where(t => t != LoadPanelType.None)
                .Select(t => s_entries.GetValueOrDefault(t) ?? new LoadPanelTemplate(t, null))
                .ToArray();
        }
    }
}
