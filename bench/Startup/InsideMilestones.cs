using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tapzolo.Bench.Startup;

/// <summary>
/// Start-up from inside: starts the game's window build several times and reads the milestones it prints with
/// --report-timings: process start to the first frame that shows the board, to the first cubes on screen, and
/// the resident memory while a level plays; then the full game from a fresh data folder (embedded server, boot,
/// login, no splash on a first launch) to the first level's board taking taps. Memory: the peak of the resident
/// figures the game prints, the last of them (play settled), and where the resident pages of the last run of
/// each mode lie.
/// </summary>
public static class InsideMilestones
{
    public static void Run(int runs, string seconds)
    {
        var start = GameFolder.Start();
        var firstBoard = new List<double>();
        var firstCubes = new List<double>();
        var resident = new List<double>();
        var tappable = new List<double>();
        var fullResident = new List<double>();
        // every milestone of the full game in the order the game prints them, for the breakdown line
        var fullMilestones = new Dictionary<string, List<double>>();
        var settled = new List<double>();
        var processor = new List<double>();
        var compiled = new List<double>();
        var compiling = new List<double>();
        var fullSettled = new List<double>();
        var breakdowns = new Dictionary<bool, IReadOnlyList<(string Kind, double Megabytes)>>();
        foreach (var full in new[] { false, true })
        for (var i = 0; i < runs; i++)
        {
            var data = Directory.CreateTempSubdirectory("tapzolo-bench-");
            var info = new ProcessStartInfo(start.Executable) { RedirectStandardOutput = true, RedirectStandardError = true };
            // a first launch asks for real-name authentication; the benchmark takes the host's switched-off answer instead of a click
            var mode = full ? new[] { "--no-real-name" } : ["--board-only"];
            foreach (var a in start.Leading.Concat(mode).Concat(["--report-timings", "--exit-after", seconds, "--data-dir", data.FullName])) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            var errors = p.StandardError.ReadToEndAsync();
            string? line;
            var peak = 0.0;
            var last = 0.0;
            IReadOnlyList<(string, double)> breakdown = [];
            while ((line = p.StandardOutput.ReadLine()) != null)
            {
                var m = Regex.Match(line, @"^\[startup\] (.+) (\d+) ms$");
                if (m.Success)
                {
                    var ms = double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
                    if (m.Groups[1].Value == "first board frame") firstBoard.Add(ms);
                    if (m.Groups[1].Value == "first cubes on screen") firstCubes.Add(ms);
                    if (m.Groups[1].Value == "board tappable") tappable.Add(ms);
                    if (full)
                    {
                        fullMilestones.TryAdd(m.Groups[1].Value, []);
                        fullMilestones[m.Groups[1].Value].Add(ms);
                    }
                }
                var w = Regex.Match(line, @"^\[work\] first board frame: processor (\d+) ms, compiled (\d+) methods in (\d+) ms$");
                if (w.Success)
                {
                    processor.Add(double.Parse(w.Groups[1].Value, CultureInfo.InvariantCulture));
                    compiled.Add(double.Parse(w.Groups[2].Value, CultureInfo.InvariantCulture));
                    compiling.Add(double.Parse(w.Groups[3].Value, CultureInfo.InvariantCulture));
                }
                var r = Regex.Match(line, @"resident (\d+) MB");
                if (r.Success)
                {
                    last = double.Parse(r.Groups[1].Value, CultureInfo.InvariantCulture);
                    peak = Math.Max(peak, last);
                    breakdown = ResidentBreakdown.Of(p.Id);
                }
            }
            p.WaitForExit();
            _ = errors.Result;
            if (peak > 0) (full ? fullResident : resident).Add(peak);
            if (last > 0) (full ? fullSettled : settled).Add(last);
            if (breakdown.Count > 0) breakdowns[full] = breakdown;
            data.Delete(recursive: true);
        }
        Report("process start to first frame with the board", firstBoard, "ms");
        Report("processor time of all threads to the first board frame (steadier than the wall clock on a busy machine)", processor, "ms");
        Report("methods compiled at run time before the first board frame", compiled, "methods");
        Report("time the runtime spent compiling them", compiling, "ms");
        Report("process start to first cubes on screen (after the level banner)", firstCubes, "ms");
        Report("peak resident memory during play (target under 150 MB)", resident, "MB");
        Report("resident memory at the end of play", settled, "MB");
        Report("full game: process start to the first level's board taking taps (embedded server, no splash; target under 4000 ms)", tappable, "ms");
        Console.WriteLine("full game milestones, median from process start: " +
            string.Join(", ", fullMilestones.Select(p => FormattableString.Invariant($"{p.Key} {Median(p.Value):F0} ms"))));
        Report("full game: peak resident memory of the game process during play (the server is its own process)", fullResident, "MB");
        Report("full game: resident memory of the game process at the end of play", fullSettled, "MB");
        foreach (var (full, breakdown) in breakdowns)
        {
            Console.WriteLine(full ? "full game, last run, where the resident pages lie:" : "board, last run, where the resident pages lie:");
            foreach (var (kind, mb) in breakdown.Take(12)) Console.WriteLine(FormattableString.Invariant($"  {mb,6:F1} MB  {kind}"));
        }
    }

    static double Median(List<double> v) => v.Order().ElementAt(v.Count / 2);

    static void Report(string what, List<double> v, string unit)
    {
        if (v.Count == 0) { Console.WriteLine($"{what}: no samples"); return; }
        v.Sort();
        Console.WriteLine(FormattableString.Invariant($"{what}: min {v[0]:F0} {unit}, median {v[v.Count / 2]:F0} {unit}, max {v[^1]:F0} {unit} ({v.Count} runs)"));
    }
}
