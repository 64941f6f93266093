using SkiaSharp;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>The game in a real window: launched as a player would, photographed once the first level is ready.</summary>
public sealed class WindowTests
{
    [WindowFact]
    public void First_level_draws_the_board_and_the_tap_tip()
    {
        var shot = Path.Combine(AppProcess.ArtifactsFolder, "first-level.png");
        File.Delete(shot);
        var data = Directory.CreateTempSubdirectory("tapzolo-window-");
        try
        {
            var (code, output) = AppProcess.Run(TimeSpan.FromSeconds(90), "--board-only", "--data-dir", data.FullName, "--seed", "1", "--screenshot", shot);
            Assert.True(code == 0, $"the game exited with {code}:\n{output}");
        }
        finally
        {
            data.Delete(recursive: true);
        }

        using var bitmap = SKBitmap.Decode(shot);
        Assert.NotNull(bitmap);
        Assert.Equal((720, 1280), (bitmap.Width, bitmap.Height));

        // not blank: the picture holds many colours
        var colours = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 7)
        for (var x = 0; x < bitmap.Width; x += 7)
            colours.Add((uint)bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 500, $"only {colours.Count} colours: the window looks blank");

        // the board: the first level is red cubes with yellow stripes across the middle of the screen
        int red = 0, yellow = 0;
        for (var y = 380; y < 1000; y += 4)
        for (var x = 40; x < 680; x += 4)
        {
            var p = bitmap.GetPixel(x, y);
            if (p.Red > 200 && p.Green < 110 && p.Blue < 110) red++;
            if (p.Red > 220 && p.Green > 170 && p.Blue < 110) yellow++;
        }
        Assert.True(red > 3000, $"{red} red board pixels");
        Assert.True(yellow > 600, $"{yellow} yellow board pixels");

        // the tip: dark text strokes on the light tip box near the bottom edge
        int light = 0, dark = 0;
        for (var y = 1160; y < 1280; y += 2)
        for (var x = 160; x < 660; x += 2)
        {
            var p = bitmap.GetPixel(x, y);
            var luma = 0.3 * p.Red + 0.59 * p.Green + 0.11 * p.Blue;
            if (luma > 215) light++;
            else if (luma < 120) dark++;
        }
        Assert.True(light > 2000, $"{light} light pixels where the tip box should be");
        Assert.True(dark > 150, $"{dark} text pixels in the tip box: the Chinese tip is not drawn");
    }

    [WindowFact]
    public void Loading_screen_shows_the_title_and_the_bar_while_the_embedded_server_starts()
    {
        var shot = Path.Combine(AppProcess.ArtifactsFolder, "loading.png");
        File.Delete(shot);
        var data = Directory.CreateTempSubdirectory("tapzolo-window-");
        try
        {
            var (code, output) = AppProcess.Run(TimeSpan.FromSeconds(90), "--data-dir", data.FullName, "--screenshot", shot, "--screenshot-when", "loading", "--screenshot-delay", "0");
            Assert.True(code == 0, $"the game exited with {code}:\n{output}");
        }
        finally
        {
            data.Delete(recursive: true);
        }

        using var bitmap = SKBitmap.Decode(shot);
        Assert.NotNull(bitmap);
        Assert.Equal((720, 1280), (bitmap.Width, bitmap.Height));
        // the title: white letters with a dark red outline across the middle
        int white = 0, outline = 0;
        for (var y = 640; y < 740; y += 2)
        for (var x = 100; x < 620; x += 2)
        {
            var p = bitmap.GetPixel(x, y);
            if (p.Red > 240 && p.Green > 240 && p.Blue > 240) white++;
            if (p.Red > 110 && p.Red < 170 && p.Green < 40 && p.Blue < 50) outline++;
        }
        Assert.True(white > 400 && outline > 150, $"title: {white} white and {outline} outline pixels");
        // the bar: its track lies across the lower part of the screen, darker than the sky around it
        var track = bitmap.GetPixel(560, 1280 - 230);
        var sky = bitmap.GetPixel(40, 1280 - 230);
        Assert.True(Luma(track) + 30 < Luma(sky), $"bar track {track} is not darker than the sky {sky}");
    }

    private static double Luma(SKColor p) => 0.3 * p.Red + 0.59 * p.Green + 0.11 * p.Blue;
}
