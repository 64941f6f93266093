using Tapzolo.Engine;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Shell.Keyboard;

/// <summary>
/// The panel in front, which the keyboard works: a host dialog or ad on the host's layer above everything (its feeds
/// passed by), else the
/// last shown panel of the panel manager's top, second and normal layers, in that order. Null when none shows.
/// </summary>
public static class TopPanel
{
    public static GameObject? Find()
    {
        if (LastShown(World.Current.Find(HostLayerNames.Layer), skip: HostLayerNames.FeedPrefix) is { } dialog) return dialog;
        if (GameManger.Instance is not { } panels) return null;
        return LastShown(panels.obj_Top) ?? LastShown(panels.obj_TwoPanel) ?? LastShown(panels.obj_Norml);
    }

    /// <summary>The layer's last child that shows: it is drawn over its earlier siblings.</summary>
    private static GameObject? LastShown(GameObject? layer, string? skip = null)
    {
        if (layer is not { IsDestroyed: false, activeInHierarchy: true }) return null;
        for (var i = layer.transform.childCount - 1; i >= 0; i--)
        {
            var child = layer.transform.GetChild(i).gameObject;
            if (skip != null && child.name.StartsWith(skip, StringComparison.Ordinal)) continue;
            if (!child.IsDestroyed && child.activeSelf) return child;
        }
        return null;
    }
}
