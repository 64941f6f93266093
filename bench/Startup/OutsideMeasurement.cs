using System.Diagnostics;

namespace Tapzolo.Bench.Startup;

/// <summary>
/// Start-up as a player sees it, measured from outside the same way for the game and for any program beside it:
/// each run starts every program in turn on the same screen, takes the time of its first picture
/// (<see cref="FirstPicture"/>), then the resident memory of its whole process tree once its first screen has
/// settled, and closes it again before the next starts.
/// </summary>
public sealed class OutsideMeasurement
{
    /// <summary>How long after its first picture a program's memory is read: the game's board has filled by then.</summary>
    public static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(3);

    private static readonly TimeSpan FirstPictureLimit = TimeSpan.FromSeconds(20);

    public sealed record Figures(List<double> FirstPictureMs, List<double> ResidentMb, int NoPicture);

    public static Dictionary<MeasuredProgram, Figures> Run(IReadOnlyList<MeasuredProgram> programs, int runs, string? pictures = null)
    {
        var figures = programs.ToDictionary(p => p, _ => new Figures([], [], 0));
        using var screen = new SharedMemoryScreen();
        var blank = screen.Take().ToArray();
        if (pictures != null) Directory.CreateDirectory(pictures);
        for (var run = 0; run < runs; run++)
        foreach (var program in programs)
        {
            WaitForBlank(screen, blank);
            var picture = pictures == null ? null : Path.Combine(pictures, $"{Slug(program.Name)}-{run + 1}.ppm");
            var (firstMs, residentMb) = MeasureOnce(program, screen, blank, picture);
            var f = figures[program];
            if (firstMs is { } ms) f.FirstPictureMs.Add(ms);
            else figures[program] = f with { NoPicture = f.NoPicture + 1 };
            if (residentMb > 0) f.ResidentMb.Add(residentMb);
        }
        return figures;
    }

    private static string Slug(string name) => new(name.Select(c => char.IsLetterOrDigit(c) ? c : '_').ToArray());

    private static (double? FirstMs, double ResidentMb) MeasureOnce(MeasuredProgram program, SharedMemoryScreen screen, byte[] blank, string? picture)
    {
        var info = new ProcessStartInfo(program.Executable) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in program.Arguments) info.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{program.Name} did not start");
        // drained so a program that talks a lot never stalls on a full pipe
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            var first = FirstPicture.Wait(screen, blank, clock, FirstPictureLimit);
            if (first == null) return (null, 0);
            // the photograph the time was taken from is still in the shared segment
            if (picture != null) screen.SavePortablePixmap(picture);
            var settled = TimeSpan.FromSeconds(first.Value) + SettleTime - clock.Elapsed;
            if (settled > TimeSpan.Zero) Thread.Sleep(settled);
            return (first * 1000, process.HasExited ? 0 : ProcessTreeMemory.Megabytes(process.Id));
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Task.WaitAll(output, errors);
        }
    }

    /// <summary>The last program's window may take a moment to leave the screen; measuring over it would start from the wrong picture.</summary>
    private static void WaitForBlank(SharedMemoryScreen screen, byte[] blank)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!screen.Take().SequenceEqual(blank))
        {
            if (DateTime.UtcNow > until) throw new InvalidOperationException("the screen did not return to blank after the last program closed");
            Thread.Sleep(100);
        }
    }
}
