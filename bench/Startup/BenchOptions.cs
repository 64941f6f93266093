using System.Globalization;

namespace Tapzolo.Bench.Startup;

/// <summary>The benchmark's command line: runs per program, seconds per inside run, the programs to measure beside the game, which half to run;
/// --game names the build of the game to measure (see <see cref="GameFolder"/>); --pictures names a folder that keeps each run's first
/// picture, to see what was on the screen when the time was taken.</summary>
public sealed record BenchOptions(int Runs, string Seconds, IReadOnlyList<MeasuredProgram> Beside, bool Outside, bool Inside, string? Game, string? Pictures = null)
{
    public static BenchOptions Parse(IReadOnlyList<string> args)
    {
        var positional = new List<string>();
        var beside = new List<MeasuredProgram>();
        bool outside = true, inside = true;
        string? game = null, pictures = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--beside":
                    beside.Add(MeasuredProgram.Parse(ValueAfter(args, ref i)));
                    break;
                case "--game":
                    game = ValueAfter(args, ref i);
                    break;
                case "--pictures":
                    pictures = ValueAfter(args, ref i);
                    break;
                case "--only":
                    var half = ValueAfter(args, ref i);
                    if (half is not ("outside" or "inside")) throw new FormatException($"--only takes outside or inside, not '{half}'");
                    outside = half == "outside";
                    inside = half == "inside";
                    break;
                default:
                    if (args[i].StartsWith("--", StringComparison.Ordinal)) throw new FormatException($"unknown option {args[i]}");
                    positional.Add(args[i]);
                    break;
            }
        }
        var runs = 5;
        if (positional.Count > 0 && (!int.TryParse(positional[0], NumberStyles.None, CultureInfo.InvariantCulture, out runs) || runs < 1))
            throw new FormatException($"runs must be a whole number of at least 1, not '{positional[0]}'");
        var seconds = positional.Count > 1 ? positional[1] : "12";
        return new BenchOptions(runs, seconds, beside, outside, inside, game, pictures);
    }

    private static string ValueAfter(IReadOnlyList<string> args, ref int i) =>
        ++i < args.Count ? args[i] : throw new FormatException($"{args[i - 1]} needs a value");
}
