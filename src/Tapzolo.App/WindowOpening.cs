using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.MonoGame.Hosting;
using Tapzolo.Engine.Storage;

namespace Tapzolo.App;

/// <summary>
/// How the game's window opens: where and as big as the player left it last time (kept in the settings),
/// except that <c>--window WxH</c> sets the size; each move or resize is kept for the next run.
/// </summary>
public static class WindowOpening
{
    public static WindowSettings Settings(AppOptions options)
    {
        var store = KeyValueStore.Shared;
        var kept = WindowPlacement.Read(store);
        (int, int)? size = options.WindowWidth is { } w ? (w, options.WindowHeight!.Value) : kept is { } k ? (k.Width, k.Height) : null;
        return new WindowSettings
        {
            Size = size,
            Position = kept is { } p ? (p.X, p.Y) : null,
            PlacementChanged = placement => placement.Store(store),
        };
    }
}
