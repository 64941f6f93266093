using System.Diagnostics;

namespace Tapzolo.Engine.Application;

/// <summary>
/// Hands a web address to the desktop's default browser. The address goes to xdg-open as one argument,
/// never through a shell, so nothing in it can be read as a command.
/// </summary>
internal static class XdgUrlOpener
{
    public static void Open(Uri url)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url.AbsoluteUri);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdg-open did not start");
    }
}
