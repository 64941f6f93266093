using Tapzolo.Engine.Storage;

namespace Tapzolo.Engine.Hosting;

/// <summary>
/// Where the window stood and how big it was, kept in the settings so the next run opens it there. A placement
/// read back is fitted onto the display it opens on, so a window left on a screen that is gone comes back in view.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";

    public const int MinWidth = 90;
    public const int MinHeight = 160;

    /// <summary>The placement kept in <paramref name="store"/>; null when none was kept or it is not a usable size.</summary>
    public static WindowPlacement? Read(KeyValueStore store)
    {
        if (!store.HasKey(WidthKey) || !store.HasKey(HeightKey) || !store.HasKey(XKey) || !store.HasKey(YKey)) return null;
        var placement = new WindowPlacement(store.GetInt(XKey), store.GetInt(YKey), store.GetInt(WidthKey), store.GetInt(HeightKey));
        return placement.Width is >= MinWidth and <= 16384 && placement.Height is >= MinHeight and <= 16384 ? placement : null;
    }

    public void Store(KeyValueStore store)
    {
        store.SetInt(XKey, X);
        store.SetInt(YKey, Y);
        store.SetInt(WidthKey, Width);
        store.SetInt(HeightKey, Height);
        store.Save();
    }

    /// <summary>
    /// This placement on a display of the given size: no larger than the display, and moved (never resized
    /// further) so that all of it is on the display. An unknown display size leaves it as it is.
    /// </summary>
    public WindowPlacement FitOn(int displayWidth, int displayHeight)
    {
        if (displayWidth <= 0 || displayHeight <= 0) return this;
        var width = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, displayWidth));
        var height = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, displayHeight));
        var x = Math.Clamp(X, 0, Math.Max(0, displayWidth - width));
        var y = Math.Clamp(Y, 0, Math.Max(0, displayHeight - height));
        return new WindowPlacement(x, y, width, height);
    }
}
