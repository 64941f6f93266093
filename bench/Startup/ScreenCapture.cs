using System.Diagnostics;

namespace Tapzolo.Bench.Startup;

/// <summary>One picture of the whole X screen, taken from outside every program with xwd.</summary>
public static class ScreenCapture
{
    /// <summary>The screen's pixels as xwd dumps them; throws when xwd is missing or the display cannot be read.</summary>
    public static async Task<byte[]> TakeAsync()
    {
        var info = new ProcessStartInfo("xwd") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-root", "-silent" }) info.ArgumentList.Add(a);
        using var xwd = Process.Start(info) ?? throw new InvalidOperationException("xwd did not start");
        using var pixels = new MemoryStream();
        var errors = xwd.StandardError.ReadToEndAsync();
        await xwd.StandardOutput.BaseStream.CopyToAsync(pixels);
        await xwd.WaitForExitAsync();
        if (xwd.ExitCode != 0) throw new InvalidOperationException($"xwd failed ({xwd.ExitCode}): {(await errors).Trim()}");
        return pixels.ToArray();
    }
}
