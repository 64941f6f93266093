/*
 * Measures the game's board-only start beside the installed programs from the options, then prints
 * a first-picture line and a memory line for each. Run builds the list of programs,
 * OutsideMeasurement starts them in turn, and Summary turns each list of samples into text. The
 * targets are printed for comparison and decide nothing here.
 */
using System.Globalization;

namespace Tapzolo.Bench.Startup;

/// <summary>Runs the outside measurement of the game beside the named programs that are installed and prints the figures.</summary>
public static class OutsideReport
{
    /// <summary>The targets: the first board sooner, and less memory held, than the quicker of the desktop puzzles of the same kind showed when measured this way.</summary>
    public const double FirstPictureTargetMs = 480;
    public const double ResidentTargetMb = 108;

    public static void Run(BenchOptions options)
    {
        // One data folder serves all the game's runs, so a later run finds whatever an earlier one
        // left there.
        var data = Directory.CreateTempSubdirectory("tapzolo-bench-outside-");
        try
        {
            var game = new MeasuredProgram("tapzolo --board-only", GameFolder.File("Tapzolo"),
                ["--board-only", "--data-dir", data.FullName]);
            // The game stands first, so it opens each round.
            var programs = new List<MeasuredProgram> { game };
            if (options.Beside.Count == 0) Console.WriteLine("outside: no programs given to measure beside the game (--beside \"command line\")");
            foreach (var other in options.Beside)
            {
                if (other.Locate() == null) Console.WriteLine($"outside: '{other.Executable}' is not installed; \"{other.Name}\" is not measured");
                else programs.Add(other);
            }
            var figures = OutsideMeasurement.Run(programs, options.Runs, options.Pictures);
            foreach (var (program, f) in figures)
            {
                // Record equality compares the argument lists by reference, so another entry with
                // the same words does not count as the game.
                var target = program == game ? $" (target under {FirstPictureTargetMs:F0} ms)" : "";
                // A run without a picture adds no sample to either list, so Summary's count can be
                // below the requested runs.
                Console.WriteLine($"outside, {program.Name}: first picture{target}: {Summary(f.FirstPictureMs, "ms")}" +
                    (f.NoPicture > 0 ? $"; {f.NoPicture} runs showed nothing within the limit" : ""));
                target = program == game ? $" (target under {ResidentTargetMb:F0} MB)" : "";
                Console.WriteLine($"outside, {program.Name}: resident memory of its process tree {OutsideMeasurement.SettleTime.TotalSeconds:F0} s after its first picture{target}: {Summary(f.ResidentMb, "MB")}");
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static string Summary(List<double> v, string unit)
    {
        if (v.Count == 0) return "no samples";
        var sorted = v.Order().ToList();
        // An even count takes the upper middle: of 4 samples, the third smallest. The bracketed
        // list keeps run order.
        return string.Create(CultureInfo.InvariantCulture,
            $"min {sorted[0]:F0} {unit}, median {sorted[sorted.Count / 2]:F0} {unit}, max {sorted[^1]:F0} {unit} ({sorted.Count} runs: {string.Join(", ", v.Select(x => x.ToString("F0", CultureInfo.InvariantCulture)))})");
    }
}
