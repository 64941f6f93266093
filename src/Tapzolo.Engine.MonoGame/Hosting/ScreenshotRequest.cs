namespace Tapzolo.Engine.MonoGame.Hosting;

/// <summary>
/// A screenshot the program takes by itself and then exits, for window tests: once <see cref="AfterSeconds"/> of
/// real time have passed and, when <see cref="WhenActive"/> names an object path, that object is active. If the
/// object never shows within <see cref="TimeoutSeconds"/>, the program exits with a failure and no picture.
/// The picture is the 720 × 1280 reference canvas, or the window as it is with its bars when <see cref="WholeWindow"/> is set.
/// </summary>
public sealed record ScreenshotRequest(string Path, float AfterSeconds = 2f, string? WhenActive = null, float TimeoutSeconds = 30f, bool WholeWindow = false);
