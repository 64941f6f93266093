using System.Globalization;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.MonoGame.Text;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.MonoGame.Hosting;

/// <summary>
/// How the window opens. Everything has a command-line switch and an environment variable so scripts and window
/// tests can drive a build without code:
/// <c>--window-size 540x960</c> (TAPZOLO_WINDOW_SIZE), <c>--max-fps 60</c> (TAPZOLO_MAX_FPS), <c>--fonts shipped</c> (TAPZOLO_FONTS),
/// <c>--screenshot out.png</c> (TAPZOLO_SCREENSHOT) with <c>--screenshot-after 2</c> (TAPZOLO_SCREENSHOT_AFTER),
/// <c>--screenshot-when Canvas/Board</c> (TAPZOLO_SCREENSHOT_WHEN: an object path that must be active) and
/// <c>--screenshot-timeout 30</c> (TAPZOLO_SCREENSHOT_TIMEOUT) and <c>--screenshot-window</c> (TAPZOLO_SCREENSHOT_WINDOW=1,
/// the window with its bars instead of the canvas); a requested screenshot ends the program.
/// </summary>
public sealed record WindowSettings
{
    public string Title { get; init; } = "Tapzolo";

    /// <summary>The client size in pixels; null fits a 9:16 window to the screen.</summary>
    public (int width, int height)? Size { get; init; }

    /// <summary>Where the window's client area opens on the display; null lets the window system place it (centred).</summary>
    public (int x, int y)? Position { get; init; }

    /// <summary>Told the window's place and size whenever the player has moved or resized it, and as it closes.</summary>
    public Action<WindowPlacement>? PlacementChanged { get; init; }

    public bool VSync { get; init; } = true;

    /// <summary>Frames a second the loop sleeps down to when the display does not pace it (0: as fast as it goes).</summary>
    public int MaxFramesPerSecond { get; init; } = 60;

    public bool Resizable { get; init; } = true;

    public Color BarColor { get; init; } = Color.black;

    public FontPreference Fonts { get; init; } = FontPreference.System;

    public ScreenshotRequest? Screenshot { get; init; }

    /// <summary>Reads the switches from the command line, then the environment for those not given.</summary>
    public static WindowSettings From(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string? Option(string name, string variable)
        {
            for (var i = 0; i < args.Count; i++)
            {
                if (args[i] == name) return i + 1 < args.Count ? args[i + 1] : throw new ArgumentException($"{name} needs a value");
                if (args[i].StartsWith(name + "=", StringComparison.Ordinal)) return args[i][(name.Length + 1)..];
            }
            var value = environment(variable);
            return string.IsNullOrWhiteSpace(value) ? null : value;
        }

        var settings = new WindowSettings();
        if (Option("--window-size", "TAPZOLO_WINDOW_SIZE") is { } size) settings = settings with { Size = ParseSize(size) };
        if (Option("--max-fps", "TAPZOLO_MAX_FPS") is { } fps)
            settings = settings with
            {
                MaxFramesPerSecond = int.TryParse(fps, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n <= 1000
                    ? n
                    : throw new ArgumentException($"--max-fps takes a whole number up to 1000 (0 for no limit), not '{fps}'"),
            };
        if (Option("--fonts", "TAPZOLO_FONTS") is { } fonts)
            settings = settings with
            {
                Fonts = fonts.ToLowerInvariant() switch
                {
                    "system" => FontPreference.System,
                    "shipped" => FontPreference.Shipped,
                    _ => throw new ArgumentException($"--fonts takes system or shipped, not '{fonts}'"),
                },
            };
        if (Option("--screenshot", "TAPZOLO_SCREENSHOT") is { } path)
        {
            var after = Option("--screenshot-after", "TAPZOLO_SCREENSHOT_AFTER") is { } a ? ParseSeconds("--screenshot-after", a) : 2f;
            var timeout = Option("--screenshot-timeout", "TAPZOLO_SCREENSHOT_TIMEOUT") is { } t ? ParseSeconds("--screenshot-timeout", t) : 30f;
            var wholeWindow = args.Contains("--screenshot-window") || environment("TAPZOLO_SCREENSHOT_WINDOW") is "1" or "true";
            settings = settings with { Screenshot = new ScreenshotRequest(path, after, Option("--screenshot-when", "TAPZOLO_SCREENSHOT_WHEN"), timeout, wholeWindow) };
        }
        return settings;
    }

    public static (int width, int height) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 90 and <= 16384 && h is >= 160 and <= 16384)
            return (w, h);
        throw new ArgumentException($"window size must look like 540x960 (at least 90x160), not '{text}'");
    }

    private static float ParseSeconds(string name, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0f && float.IsFinite(s)
            ? s
            : throw new ArgumentException($"{name} takes a number of seconds, not '{text}'");

    /// <summary>A 9:16 client size of 85 % of the display height (at most the reference canvas), narrowed if the display is narrow.</summary>
    public static (int width, int height) FitDisplay(int displayWidth, int displayHeight)
    {
        if (displayWidth <= 0 || displayHeight <= 0) return (540, 960);
        var height = Math.Min(1280, (int)(displayHeight * 0.85f));
        var width = height * 9 / 16;
        var maxWidth = (int)(displayWidth * 0.95f);
        if (width > maxWidth) { width = maxWidth; height = width * 16 / 9; }
        return (Math.Max(width, 90), Math.Max(height, 160));
    }
}
