/*
 * Reads the settings, then hands WindowHost a callback that builds the scene, starts a beep and
 * subscribes to presented frames. The frame handler shares clock, lastSample and fpsSamples with
 * the code after Run, which prints the summary. Rejected settings return 1, and a non-zero code
 * from the window is passed on without a summary.
 */
using System.Diagnostics;
using Tapzolo.Engine.Audio;
using Tapzolo.Engine.MonoGame.Hosting;
using Tapzolo.EngineDemo;

// Opens the engine's window on a small scene, reports start-up time, frame rate and memory, takes a screenshot and exits.
//   engine-demo [--crowd] [--screenshot out.png] [--screenshot-after 2] [--window-size 540x960] [--max-fps 0]
var crowd = args.Contains("--crowd");
WindowSettings settings;
try
{
    settings = WindowSettings.From(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
// A screenshot is requested even when the arguments name none.
settings = settings with { Screenshot = settings.Screenshot ?? new ScreenshotRequest("engine-demo.png") };

var fpsSamples = new List<int>();
// Negative until the first frame has been reported; the handler uses the sign to print that line
// once.
var lastSample = -1.0;
var clock = Stopwatch.StartNew();
var code = WindowHost.Run(settings, host =>
{
    DemoScene.Build(crowd);
    // Wraps the existing sink, so the scene still receives its input.
    if (host.Pointer != null) host.Pointer = new PointerEcho(host.Pointer);
    var beep = host.Audio.Play(Beep(), 0.3f, loop: false);
    Console.WriteLine($"beep playing: {host.Audio.IsPlaying(beep)}");
    Console.WriteLine($"text: {string.Join(", ", host.Fonts.RegularFiles.Select(Path.GetFileName))}; sound: {host.Audio.GetType().Name}");
    host.FramePresented += h =>
    {
        if (h.FirstFrameSeconds is { } first && lastSample < 0)
        {
            Console.WriteLine($"first frame on screen {first * 1000:F0} ms after the process started");
            lastSample = clock.Elapsed.TotalSeconds;
        }
        else if (clock.Elapsed.TotalSeconds - lastSample >= 1.0)
        {
            // Restarts the one-second wait from now, so a late frame does not cause a burst of
            // samples.
            lastSample = clock.Elapsed.TotalSeconds;
            fpsSamples.Add(h.FramesPerSecond);
            Console.WriteLine($"{h.FramesPerSecond} fps, {h.Renderer.LastDrawCalls} draw calls, {h.RenderPass.LastStats}, resident {ResidentMegabytes():F0} MB");
        }
    };
});
if (code != 0) return code;
if (fpsSamples.Count > 0) Console.WriteLine($"frame rate over the run: {string.Join(" ", fpsSamples)}");
Console.WriteLine($"resident memory at exit {ResidentMegabytes():F0} MB");
return 0;

static AudioClip Beep()
{
    const int rate = 22050;
    // A quarter of a second, 5512 samples, fading linearly towards zero so that the tone does not
    // end in a click.
    var samples = new short[rate / 4];
    for (var i = 0; i < samples.Length; i++)
        samples[i] = (short)(Math.Sin(i * 2 * Math.PI * 880 / rate) * 8000 * (1 - i / (double)samples.Length));
    return new AudioClip("beep", rate, 1, samples);
}

static double ResidentMegabytes()
{
    // Linux reports VmRSS in kB, as in "VmRSS: 20480 kB", which gives 20 MB; without such a line
    // the result is 0.
    foreach (var line in File.ReadLines("/proc/self/status"))
        if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
    return 0;
}
