using System.Diagnostics;

namespace Tapzolo.Tests.Shared;

/// <summary>
/// A program a test starts and owns: all it writes is kept for failure messages, it can be waited on until
/// its health address answers, and ending it ends its own children too. Shared as a linked source file with
/// the launchers that use it.
/// </summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringWriter _output;

    private ChildProcess(Process process, StringWriter output)
    {
        _process = process;
        _output = output;
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Starts the program; <paramref name="output"/> may be one a process before it wrote to (a restart keeps one log).</summary>
    public static ChildProcess Start(string program, IEnumerable<string> arguments, StringWriter? output = null)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException(program + " did not start");
        return new ChildProcess(process, output ?? new StringWriter());
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Output
    {
        get { lock (_output) return _output.ToString(); }
    }

    /// <summary>True once a GET of <paramref name="url"/> answers 2xx; false when the program ended first or the limit passed.</summary>
    public bool WaitUntilAnswering(string url, TimeSpan limit)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        var deadline = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < deadline && !_process.HasExited)
        {
            try
            {
                using var health = http.GetAsync(url).GetAwaiter().GetResult();
                if (health.IsSuccessStatusCode) return true;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException) { }
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>Ends the program and its children at once, as a crash or a pulled plug would.</summary>
    public void Stop()
    {
        try
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
            _process.WaitForExit(10_000);
        }
        catch (InvalidOperationException) { }
    }

    public void Dispose()
    {
        Stop();
        _process.Dispose();
    }

    private void Keep(string? line)
    {
        if (line is null) return;
        lock (_output) _output.WriteLine(line);
    }
}
