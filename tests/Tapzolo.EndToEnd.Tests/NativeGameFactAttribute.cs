namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// A test of the natively compiled game: skipped, with the reason shown, where it has not been published
/// (./publish-native.sh, which the test script runs), or where it needs a window and there is no display.
/// </summary>
public sealed class NativeGameFactAttribute : FactAttribute
{
    public bool NeedsDisplay { get; set; }

    public override string? Skip
    {
        get => base.Skip
               ?? (File.Exists(NativeGame.Program) ? null : $"no native game at {NativeGame.Program}: publish it with ./publish-native.sh")
               ?? (NeedsDisplay && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                   ? "no display: run the window tests under Xvfb (DISPLAY=:97, as .ci/run does)" : null);
        set => base.Skip = value;
    }
}
