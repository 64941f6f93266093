/*
 * Turns the game's command-line arguments into one immutable set of options. Parse starts from the
 * defaults in the property initialisers, walks the arguments once from left to right and replaces
 * its record with a changed copy for each option it knows. The small parsers at the end check a
 * value's form and range and throw OptionException when it does not fit. Rules that involve
 * several options run after the walk, so they hold whatever order the options were typed in.
 */
using System.Globalization;

namespace Tapzolo.App;

/// <summary>The command line of the game. Unknown or malformed options are refused with a clear message.</summary>
public sealed record AppOptions
{
    public bool Help { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// Null when the option was not given; otherwise absolute, because Parse resolves it against
    /// the current directory at that moment.
    /// </summary>
    public string? DataDir { get; init; }

    /// <summary>Production and staging base URLs of an external server; without them the embedded server is started.</summary>
    public string? ProductionUrl { get; init; }
    /// <summary>
    /// Parse copies the production URL here when only that one was given, so switching Official off
    /// still leaves an address to send to.
    /// </summary>
    public string? StagingUrl { get; init; }

    /// <summary>The ad network of an external server; the embedded server gets an embedded one.</summary>
    public string? AdNetworkUrl { get; init; }

    /// <summary>Which base URL requests go to: production (true) or staging (false).</summary>
    public bool Official { get; init; } = true;

    /// <summary>Play levels without a backend: the board alone, the next level after each pass.</summary>
    public bool BoardOnly { get; init; }

    /// <summary>
    /// Parse sets width and height together or leaves both null; a size that got through is 180 to
    /// 8192 wide and 320 to 8192 high.
    /// </summary>
    public int? WindowWidth { get; init; }
    public int? WindowHeight { get; init; }

    /// <summary>Window tests: save a screenshot to this path once the condition of <see cref="ScreenshotWhen"/> holds, then exit.</summary>
    public string? ScreenshotPath { get; init; }
    public string ScreenshotWhen { get; init; } = "board";
    public float ScreenshotDelay { get; init; } = 0.5f;

    /// <summary>Exit by itself after this many seconds (benchmarks, smoke runs).</summary>
    public float? ExitAfter { get; init; }

    /// <summary>Report start-up milestones on standard output (benchmarks read them).</summary>
    public bool ReportTimings { get; init; }

    /// <summary>
    /// A share, not a percentage: Parse takes 0 to 1 with both ends included, so 0.25 is a quarter
    /// of the loads and 25 is refused.
    /// </summary>
    public float AdFillRate { get; init; } = 1f;
    public float AdLatency { get; init; } = 0.6f;
    public float AdTimeout { get; init; } = 8f;
    /// <summary>
    /// In seconds, while AdNetworkSettings.VideoLengthMs counts milliseconds: 15 here is the same
    /// length as its default of 15000.
    /// </summary>
    public float VideoLength { get; init; } = 15f;
    public bool AdFail { get; init; }

    /// <summary>The desktop host answers real-name authentication as switched off instead of asking the player.</summary>
    public bool NoRealName { get; init; }

    /// <summary>A bot plays: it taps the largest group and claims each level-end packet.</summary>
    public bool Autoplay { get; init; }

    /// <summary>
    /// Null means no seed was asked for, which is not the same as 0; Parse accepts negative seeds
    /// as well.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>Open this SDK check screen (function, sample, analytics, logger) instead of the game.</summary>
    public string? Diagnostics { get; init; }
    /// <summary>Plays fills, flights, spins and banners quicker for this run, whatever the player panel's switch says.</summary>
    public bool ReduceMotion { get; init; }

    /// <summary>With <see cref="Autoplay"/>: quit once the bot has passed this many levels (exit 0), or when it is stuck (non-zero).</summary>
    public int? AutoplayLevels { get; init; }

    /// <summary>With <see cref="Autoplay"/>: claim every n-th level's packet with its video (0: always plainly).</summary>
    public int AutoplayVideoEvery { get; init; } = 3;

    /// <summary>With <see cref="Autoplay"/> in the window: save a screenshot into this folder at each level start and each tutorial step.</summary>
    public string? ScreenshotDir { get; init; }

    /// <summary>
    /// Written by hand, with nothing tying it to the switch in Parse: an option added, renamed or
    /// given another default there must be changed here too. The defaults quoted, such as 0.5, 3, 8
    /// and 15, repeat the property initialisers. The indentation of the closing quotes is cut from
    /// each line, so the first line prints at the left margin.
    /// </summary>
    public const string Usage = """
        Tapzolo — a tap-to-eliminate puzzle with a cash-reward economy.

        usage: Tapzolo [options]

          --help                    show this text
          --headless                run the same game without a window (fixed-step frames, no drawing), print
                                    the first board (level, score, cells) once it takes taps, and the level
                                    and balance when it quits
                                    (after --exit-after seconds of play, default 2)
          --data-dir DIR            where settings, the database and caches live (default: the user data folder)
          --server URL              use an external server as the production base URL instead of starting the
                                    embedded one (a child process on a free loopback port, SQLite in DIR/server)
          --staging-server URL      the staging base URL of the external server (default: the same as --server)
          --ad-network URL          the ad network reporting to that external server; without it no rewarded
                                    video is verified there (the embedded server gets its own ad network)
          --staging                 send requests (and the host's login) to the staging base URL
          --board-only              play levels on the board alone, without a backend or login
          --diagnostics NAME        open an SDK check screen in the window instead of the game, against the
                                    same host and server: function (every SDK operation in turn, a pass or
                                    fail line each), sample (one button per operation, with the log),
                                    analytics (the analytics calls), logger (the log on screen); without
                                    --data-dir it keeps its own player in DIR/diagnostics of the default
          --window WxH              window size in pixels (default: fits the screen, 9:16)
          --screenshot PATH         save a screenshot to PATH when --screenshot-when holds, then exit
          --screenshot-when WHAT    board (default): the first level's board is in place and takes taps;
                                    loading: the loading screen's bar has started;
                                    breakoff: the boot stopped at its break-off panel;
                                    auth: the real-name dialog asks over the loading screen (first launch);
                                    with --autoplay: hud: a clear's score pop-up over the board in play;
                                    redpacket: the level-end red packet has opened;
                                    video: the packet's rewarded video is playing
          --screenshot-delay S      seconds to wait after the condition before the shot (default 0.5)
          --exit-after S            quit after S seconds
          --report-timings          print start-up milestones
          --seed N                  seed the board's colour draws
          --reduce-motion           play fills, flights, wheel spins and banners quicker (the player panel's
                                    "减少动画" switch keeps that for every run); nothing they lead to changes
          --no-real-name            the host treats real-name authentication as switched off (no dialog)
          --autoplay                a bot plays through the screen as a player would: it taps the largest
                                    group, follows the tutorial's tips and claims each level-end packet (with
                                    its video every --autoplay-video-every levels, or always when
                                    --screenshot-when is video); stuck, it says where and exits with code 5
          --autoplay-levels N       quit (exit 0) once the bot has passed N levels
          --autoplay-video-every N  claim every N-th level's packet with its video (default 3, 0: never)
          --screenshot-dir DIR      with --autoplay in the window, save a screenshot into DIR at each level
                                    start and each tutorial step (level-NN.png, tutorial-NN-level-NN.png)

        simulated ad network:
          --ad-fill-rate R          share of loads that find an ad, 0..1 (default 1)
          --ad-latency S            seconds a load takes (default 0.6)
          --ad-timeout S            seconds after which a load gives up (default 8)
          --video-length S          length of a rewarded video in seconds (default 15)
          --ad-fail                 every load fails
        """;

    /// <summary>
    /// Reads all arguments even after --help, so an unknown option behind it still throws. An empty
    /// list gives the plain defaults.
    /// </summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        // The index is also moved inside the body, by Value, so one pass may consume two
        // arguments. With "--seed 7 --headless" the first pass starts at 0 and Value moves the
        // index to 1; the loop's own step then lands on 2, the next option.
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Takes the argument after the current option and marks it as used. It does not look
            // at what that argument contains, which is what lets "--seed -5" through. Call it once
            // per option, since each call consumes one more argument.
            string Value()
            {
                if (i + 1 >= args.Count) throw new OptionException($"{a} needs a value");
                return args[++i];
            }
            // The shared range for durations: 0 to 3600 seconds, fractions allowed, both ends
            // included.
            float Seconds() => ParseFloat(a, Value(), 0f, 3600f);
            // Only the matching arm runs, so options without a value leave the next argument
            // alone. Names match exactly and with their case, and a value must be its own
            // argument: "--seed=7" ends in the last arm as unknown. Since each arm copies the
            // record built so far, a repeated option keeps its last value.
            o = a switch
            {
                "--help" or "-h" => o with { Help = true },
                "--headless" => o with { Headless = true },
                "--data-dir" => o with { DataDir = Path.GetFullPath(Value()) },
                "--server" => o with { ProductionUrl = ParseUrl(a, Value()) },
                "--ad-network" => o with { AdNetworkUrl = ParseUrl(a, Value()) },
                "--staging-server" => o with { StagingUrl = ParseUrl(a, Value()) },
                "--staging" => o with { Official = false },
                "--board-only" => o with { BoardOnly = true },
                "--window" => ParseWindow(o, a, Value()),
                "--screenshot" => o with { ScreenshotPath = Path.GetFullPath(Value()) },
                "--screenshot-when" => o with { ScreenshotWhen = Value() },
                "--screenshot-delay" => o with { ScreenshotDelay = Seconds() },
                "--exit-after" => o with { ExitAfter = Seconds() },
                "--report-timings" => o with { ReportTimings = true },
                "--autoplay-levels" => o with { AutoplayLevels = PositiveInt(a, Value()) },
                "--autoplay-video-every" => o with { AutoplayVideoEvery = PositiveInt(a, Value(), allowZero: true) },
                "--screenshot-dir" => o with { ScreenshotDir = Path.GetFullPath(Value()) },
                "--seed" => o with { Seed = int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : throw new OptionException("--seed needs an integer") },
                "--ad-fill-rate" => o with { AdFillRate = ParseFloat(a, Value(), 0f, 1f) },
                "--ad-latency" => o with { AdLatency = Seconds() },
                "--ad-timeout" => o with { AdTimeout = Seconds() },
                "--video-length" => o with { VideoLength = Seconds() },
                "--ad-fail" => o with { AdFail = true },
                "--no-real-name" => o with { NoRealName = true },
                "--autoplay" => o with { Autoplay = true },
                "--diagnostics" => o with { Diagnostics = DiagnosticsName(a, Value()) },
                "--reduce-motion" => o with { ReduceMotion = true },
                _ => throw new OptionException($"unknown option {a} (see --help)"),
            };
        }
        // Done after the loop because --staging-server may follow --server; filling it in earlier
        // could not tell whether a separate address was still to come.
        if (o.StagingUrl == null && o.ProductionUrl != null) o = o with { StagingUrl = o.ProductionUrl };
        // Also checked only once everything is read, so "--headless --diagnostics sample" and the
        // reverse order are refused alike.
        if (o.Diagnostics != null && (o.Headless || o.BoardOnly || o.Autoplay))
            throw new OptionException("--diagnostics opens a screen in the window; it does not go with --headless, --board-only or --autoplay");
        return o;
    }

    /// <summary>
    /// The accepted names belong to DiagnosticsScene, which supplies both the check and the list in
    /// the message, so a new screen needs no change here.
    /// </summary>
    private static string DiagnosticsName(string name, string value) =>
        Game.Scenes.DiagnosticsScene.IsName(value) ? value
            : throw new OptionException($"{name} wants one of {string.Join(", ", Game.Scenes.DiagnosticsScene.Names)}, not '{value}'");

    /// <summary>
    /// Reads a size such as 540x960 and sets both dimensions in one copy, so a bad height cannot
    /// leave a new width behind.
    /// </summary>
    private static AppOptions ParseWindow(AppOptions o, string name, string value)
    {
        var parts = value.Split('x', 'X');
        // Exactly two parts are required: "540" gives one and "540x960x2" gives three, and both
        // fall through to the error, as does a number that is out of range or too large for an
        // int.
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w is >= 180 and <= 8192 && h is >= 320 and <= 8192)
            return o with { WindowWidth = w, WindowHeight = h };
        throw new OptionException($"{name} wants WIDTHxHEIGHT, e.g. 540x960");
    }

    /// <summary>
    /// Reads a number with a point as decimal separator whatever the system's language, so "0.5"
    /// means the same on every machine. Both limits are allowed values.
    /// </summary>
    private static float ParseFloat(string name, string value, float min, float max)
    {
        // The comparisons also keep out NaN, which parses as a float but is neither above nor
        // below any limit, and infinity, which exceeds the finite maximum passed in.
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f >= min && f <= max) return f;
        throw new OptionException($"{name} wants a number from {min} to {max}, not '{value}'");
    }

    /// <summary>
    /// Reads a count that starts at 1, or at 0 where the caller gives zero a meaning, as
    /// --autoplay-video-every does to turn videos off.
    /// </summary>
    private static int PositiveInt(string name, string value, bool allowZero = false)
    {
        // NumberStyles.None admits digits only, so "-1", "+3" and " 3" fail here, and a value
        // beyond the int range, such as 3000000000, fails too instead of wrapping round.
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && (n > 0 || (allowZero && n == 0))) return n;
        throw new OptionException($"{name} wants a whole number{(allowZero ? "" : " above 0")}, not '{value}'");
    }

    private static string ParseUrl(string name, string value)
    {
        // An absolute address alone is not enough, because file and other schemes parse as well;
        // the scheme comparison keeps those out.
        if (Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return value.TrimEnd('/');
        throw new OptionException($"{name} wants an http or https address, not '{value}'");
    }
}

/// <summary>
/// Thrown by Parse and its helpers for an unknown option, a missing value, a value that does not
/// fit or options that exclude each other. The message names the option concerned and is worded for
/// the person who typed it.
/// </summary>
public sealed class OptionException(string message) : Exception(message);
