using Tapzolo.Bench.Startup;

// Start-up of the game's window build, twice over. From outside, as a player sees it: the first screen
// photograph (every 50 ms) that differs from the blank screen, and the resident memory of the process
// tree once the board has settled, for --board-only and for every program named with --beside, run in turn
// in the same rounds. From inside: the milestones the game prints with --report-timings, for --board-only
// and the full game. Needs a display (run it under Xvfb).
//
//   Startup [runs] [seconds] [--game folder] [--beside "command line"]… [--only outside|inside]
BenchOptions options;
try
{
    options = BenchOptions.Parse(args);
    if (options.Game != null) GameFolder.Choose(options.Game);
}
catch (FormatException e)
{
    Console.Error.WriteLine("startup bench: " + e.Message);
    return 64;
}
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("no display: run under Xvfb, e.g. Xvfb :97 -screen 0 1280x1440x24 & DISPLAY=:97");
    return 2;
}
SoundOutput.ChooseForThisMachine();
if (options.Outside) OutsideReport.Run(options);
if (options.Inside) InsideMilestones.Run(options.Runs, options.Seconds);
return 0;
