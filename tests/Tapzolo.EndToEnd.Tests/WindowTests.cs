using SkiaSharp;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>The game in a real window: launched as a player would, photographed once the first level is ready.</summary>
public sealed class WindowTests
{
    [WindowFact]
    public void First_level_draws_the_board_and_the_tap_tip()
    {
        // not blank: the picture holds many colours
        using var bitmap = Photograph("first-level.png", TimeSpan.FromSeconds(90), minColours: 500, "--board-only", "--seed", "1");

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
        using var bitmap = Photograph("loading.png", TimeSpan.FromSeconds(90), "--screenshot-when", "loading", "--screenshot-delay", "0");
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

    [WindowFact]
    public void First_launch_asks_for_real_name_authentication_over_the_loading_screen()
    {
        using var bitmap = Photograph("real-name-dialog.png", TimeSpan.FromSeconds(90), "--screenshot-when", "auth");

        // the host's dialog wears the game's panel look: the cream window, the red ribbon with the white title,
        // and the red main button on the left of the row
        var window = Count(bitmap, 100, 620, 660, 750, IsCream);
        var ribbon = Count(bitmap, 180, 540, 360, 430, p => p.Red > 200 && p.Green < 120 && p.Blue < 120);
        var title = Count(bitmap, 300, 420, 380, 415, p => Luma(p) > 235);
        var confirm = Count(bitmap, 110, 235, 780, 830, p => p.Red > 190 && p.Green < 110 && p.Blue < 110);
        var body = Count(bitmap, 100, 620, 585, 645, p => Luma(p) < 140);
        Assert.True(window > 0.9 * Area(100, 620, 660, 750), $"{window} cream pixels: the dialog window is not there");
        Assert.True(ribbon > 0.5 * Area(180, 540, 360, 430), $"{ribbon} red pixels: the title ribbon is missing");
        Assert.True(title > 300, $"{title} title pixels: the ribbon carries no title");
        Assert.True(confirm > 0.5 * Area(110, 235, 780, 830), $"{confirm} red pixels: no main button");
        Assert.True(body > 400, $"{body} text pixels: the dialog's text is not drawn");
        // the loading bar goes on showing below the dialog's shade
        var bar = Count(bitmap, 90, 630, 1035, 1065, p => p.Red > 50 && p.Blue < 40 && p.Red >= p.Green);
        Assert.True(bar > 0.8 * Area(90, 630, 1035, 1065), $"{bar} bar pixels: the loading bar is not visible under the dialog");
    }

    [WindowFact]
    public void Mid_level_the_board_shows_its_cleared_slots_and_the_score_pop_up()
    {
        using var bitmap = Photograph("hud-mid-level.png", TimeSpan.FromSeconds(120), "--no-real-name", "--autoplay", "--screenshot-when", "hud", "--screenshot-delay", "0.2");

        // cubes remain, and some slots of the board are empty: the pale slot colour shows through
        var board = (x0: 40, x1: 680, y0: 370, y1: 1010);
        var red = Count(bitmap, board.x0, board.x1, board.y0, board.y1, p => p.Red > 200 && p.Green < 110 && p.Blue < 110);
        var slots = Count(bitmap, board.x0, board.x1, board.y0, board.y1, p => p.Blue > 225 && p.Red is > 185 and < 220 && p.Green is > 200 and < 230);
        Assert.True(red > 3000, $"{red} red cube pixels: the board is gone");
        Assert.True(slots > 5000, $"{slots} empty slot pixels: no clear happened");
        // the pop-up over the middle of the board: its see-through red plate tints the empty slots, its figure is white
        var plate = Count(bitmap, 285, 450, 705, 760, p => p.Red is > 160 and < 200 && p.Green is > 95 and < 135 && p.Blue is > 105 and < 145);
        var figure = Count(bitmap, 320, 410, 718, 750, p => p.Red > 245 && p.Green > 245 && p.Blue > 245);
        Assert.True(plate > 300, $"{plate} pop-up plate pixels: the score pop-up is not drawn");
        Assert.True(figure > 200, $"{figure} white pixels: the pop-up shows no figure");
    }

    [WindowFact]
    public void Level_end_red_packet_opens_over_the_board()
    {
        using var bitmap = Photograph("red-packet.png", TimeSpan.FromSeconds(120), "--no-real-name", "--autoplay", "--screenshot-when", "redpacket");

        // the packet's red body and its gold coin, over the shaded board
        var body = Count(bitmap, 200, 520, 280, 660, p => p.Red > 200 && p.Green < 90 && p.Blue < 90);
        var coin = Count(bitmap, 310, 410, 390, 490, p => p.Red > 220 && p.Green > 160 && p.Blue < 90);
        Assert.True(body > 20000, $"{body} red pixels: no red packet body");
        Assert.True(coin > 2000, $"{coin} gold pixels: no coin on the packet");
        Assert.True(Luma(bitmap.GetPixel(60, 1000)) < 120, $"the board around the packet is not shaded: {bitmap.GetPixel(60, 1000)}");
    }

    [WindowFact]
    public void The_packets_video_claim_plays_a_full_screen_rewarded_video_with_its_countdown()
    {
        using var bitmap = Photograph("rewarded-video.png", TimeSpan.FromSeconds(180), "--no-real-name", "--autoplay", "--video-length", "30", "--screenshot-when", "video", "--screenshot-delay", "1");

        // opaque: along the bottom edge nothing of the game shows through the ad's own backdrop
        var backdrop = new SKColor(0x3A, 0x10, 0x16);
        var plain = Count(bitmap, 0, 720, 1245, 1280, p => Math.Abs(p.Red - backdrop.Red) + Math.Abs(p.Green - backdrop.Green) + Math.Abs(p.Blue - backdrop.Blue) < 6);
        Assert.True(plain > 0.98 * Area(0, 720, 1245, 1280), $"{plain} backdrop pixels: the game shows through the ad");
        // the ad's window in the panels' look: cream, the title white on its red ribbon, the progress track near its foot
        var window = Count(bitmap, 120, 600, 840, 920, IsCream);
        var title = Count(bitmap, 280, 440, 362, 398, p => Luma(p) > 235);
        var track = Count(bitmap, 130, 590, 944, 958, p => p.Red > 110 && p.Green < 50 && p.Blue < 50);
        Assert.True(window > 0.6 * Area(120, 600, 840, 920), $"{window} cream pixels: no ad window");
        Assert.True(title > 300, $"{title} title pixels: no ad title");
        Assert.True(track > 0.8 * Area(130, 590, 944, 958), $"{track} track pixels: no progress bar");
        // along the top: the countdown's dark figures on its plate, and the blue skip button
        var countdown = Count(bitmap, 420, 520, 60, 90, p => Luma(p) < 130);
        var skip = Count(bitmap, 570, 680, 50, 95, p => p.Blue > 190 && p.Red < 150);
        Assert.True(countdown > 80, $"{countdown} countdown pixels: no countdown");
        Assert.True(skip > 0.4 * Area(570, 680, 50, 95), $"{skip} blue pixels: no skip button");
    }

    [WindowFact]
    public void A_new_player_bot_plays_ten_levels_in_the_window_and_each_tutorial_step_is_photographed()
    {
        var folder = Path.Combine(AppProcess.ArtifactsFolder, "new-player");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        var data = Directory.CreateTempSubdirectory("tapzolo-window-");
        try
        {
            // a first launch: the bot answers the real-name dialog too, as a player would
            var (code, output) = AppProcess.Run(TimeSpan.FromMinutes(9),
                "--data-dir", data.FullName, "--autoplay", "--autoplay-levels", "10", "--video-length", "1", "--screenshot-dir", folder);
            Assert.True(code == 0, $"the game exited with {code}:\n{output}");
            Assert.Contains("[autoplay] level 11", output);
        }
        finally
        {
            data.Delete(recursive: true);
        }

        for (var level = 1; level <= 11; level++) AssertNotBlank(Path.Combine(folder, $"level-{level:00}.png"));
        // level one's two steps: the tap tip under the board, then the guided claim on the packet
        var steps = Directory.GetFiles(folder, "tutorial-*.png").Order().ToArray();
        Assert.True(steps.Length >= 2, $"{steps.Length} tutorial steps photographed");
        using (var tip = AssertNotBlank(steps[0]))
        {
            var text = Count(tip, 160, 660, 1160, 1280, p => Luma(p) < 120);
            Assert.True(text > 150, $"{text} text pixels: the first tip is not shown in {Path.GetFileName(steps[0])}");
        }
        using (var claim = AssertNotBlank(steps[1]))
        {
            var body = Count(claim, 200, 520, 280, 660, p => p.Red > 200 && p.Green < 90 && p.Blue < 90);
            Assert.True(body > 20000, $"{body} red pixels: no red packet under the guided claim in {Path.GetFileName(steps[1])}");
        }
    }

    private static SKBitmap AssertNotBlank(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot {Path.GetFileName(path)}");
        var bitmap = SKBitmap.Decode(path);
        Assert.NotNull(bitmap);
        var colours = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 7)
        for (var x = 0; x < bitmap.Width; x += 7)
            colours.Add((uint)bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 100, $"only {colours.Count} colours in {Path.GetFileName(path)}: it looks blank");
        return bitmap;
    }

    /// <summary>Launches the game on a fresh data folder, waits for its screenshot and checks it is a full, not blank, picture.</summary>
    private static SKBitmap Photograph(string name, TimeSpan timeout, params string[] args) => Photograph(name, timeout, minColours: 100, args);

    private static SKBitmap Photograph(string name, TimeSpan timeout, int minColours, params string[] args)
    {
        var shot = Path.Combine(AppProcess.ArtifactsFolder, name);
        File.Delete(shot);
        var data = Directory.CreateTempSubdirectory("tapzolo-window-");
        try
        {
            var (code, output) = AppProcess.Run(timeout, ["--data-dir", data.FullName, "--screenshot", shot, .. args]);
            Assert.True(code == 0, $"the game exited with {code}:\n{output}");
        }
        finally
        {
            data.Delete(recursive: true);
        }
        var bitmap = SKBitmap.Decode(shot);
        Assert.NotNull(bitmap);
        Assert.Equal((720, 1280), (bitmap.Width, bitmap.Height));
        var colours = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 7)
        for (var x = 0; x < bitmap.Width; x += 7)
            colours.Add((uint)bitmap.GetPixel(x, y));
        Assert.True(colours.Count > minColours, $"only {colours.Count} colours: the window looks blank");
        return bitmap;
    }

    private static int Count(SKBitmap bitmap, int x0, int x1, int y0, int y1, Func<SKColor, bool> match)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (match(bitmap.GetPixel(x, y))) n++;
        return n;
    }

    private static int Area(int x0, int x1, int y0, int y1) => (x1 - x0) * (y1 - y0);

    private static double Luma(SKColor p) => 0.3 * p.Red + 0.59 * p.Green + 0.11 * p.Blue;

    /// <summary>The panels' window fill, from near white at the top to a warm cream.</summary>
    private static bool IsCream(SKColor p) => p.Red > 240 && p.Green > 225 && p.Blue > 190 && p.Red - p.Blue < 60;
}
