using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Host;

/// <summary>The host's own top layer over the game: dialogs and ads are drawn here, above every panel.</summary>
internal static class HostLayer
{
    public const int SortingOrder = 30000;
    private const string Name = Game.Shell.Contracts.HostLayerNames.Layer;

    /// <summary>The layer's canvas, made on first need; main thread only.</summary>
    public static Transform Root()
    {
        var existing = World.Current.Find(Name);
        if (existing is { IsDestroyed: false }) return existing.transform;
        var canvas = Ui.Canvas(Name, SortingOrder);
        World.DontDestroyOnLoad(canvas.gameObject);
        return canvas.transform;
    }
}
