using System.Diagnostics;
using Tapzolo.Bench.EngineFrame;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Shell;

// The CPU cost of one frame of the game loop in its busiest moments, headless at a fixed 60 Hz step:
// a full fill of the board, and a clear of a 60-cube group with its stars in flight. Each frame runs the
// whole loop and collects the frame's draw list, as the window would before handing it to the GPU.
// Warm-up rounds are not measured; the pause after each lets the runtime finish recompiling the hot code in
// the background, so the measured rounds see the code a player's frames run after the first seconds of play.
const int WarmUpRounds = 3, Rounds = WarmUpRounds + 4;
var fill = new List<double>();
var clear = new List<double>();
for (var round = 0; round < Rounds; round++)
{
    World.Reset();
    var host = new HeadlessHost();
    var pass = new RenderPass(new CountingBackend());
    if (Environment.GetEnvironmentVariable("BENCH_NO_RENDER") != "1") host.Render = pass.Render;
    var game = BoardOnlyGame.Start();
    GuidePanel.Stage = GuideStage.Norml;
    game.Board.random = new ScriptedRandom(redCells: 60);
    host.Until(() => game.Board.IsFilling, 5f);
    var timer = new Stopwatch();
    while (game.Board.IsFilling || !game.Board.bIsClick)
    {
        timer.Restart();
        host.Frame();
        if (round >= WarmUpRounds) fill.Add(timer.Elapsed.TotalMilliseconds);
    }
    var group = HintSearch.Choose(game.Board.Grid);
    if (group.Count != 60) throw new InvalidOperationException($"expected a 60-cube group, found {group.Count}");
    host.Tap(game.Board.Cubes[group[0].Column, group[0].Row]!.gameObject);
    var until = host.RealTime + 2.5; // the clear, the settle and every star's flight
    while (host.RealTime < until)
    {
        timer.Restart();
        host.Frame();
        if (round >= WarmUpRounds) clear.Add(timer.Elapsed.TotalMilliseconds);
    }
    if (round < WarmUpRounds) Thread.Sleep(300);
}

Report("full fill", fill);
Report("60-cube clear, stars in flight", clear);

static void Report(string what, List<double> samples)
{
    samples.Sort();
    double P(double q) => samples[Math.Min(samples.Count - 1, (int)(q * samples.Count))];
    var median = P(0.5);
    var p99 = P(0.99);
    Console.WriteLine(FormattableString.Invariant(
        $"{what}: {samples.Count} frames, median {median:F3} ms ({median / 16.7 * 100:F1} % of a 16.7 ms frame), p99 {p99:F3} ms ({p99 / 16.7 * 100:F1} %), max {samples[^1]:F3} ms"));
}
