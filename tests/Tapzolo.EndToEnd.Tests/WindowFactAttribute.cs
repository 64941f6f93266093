namespace Tapzolo.EndToEnd.Tests;

/// <summary>A test that opens a real window: skipped, with the reason shown, where there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display: run the window tests under Xvfb (DISPLAY=:97, as .ci/run does)";
    }
}
