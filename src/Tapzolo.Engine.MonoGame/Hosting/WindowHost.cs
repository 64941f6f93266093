using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Tapzolo.Engine.Audio;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Input;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.MonoGame.Audio;
using Tapzolo.Engine.MonoGame.Graphics;
using Tapzolo.Engine.MonoGame.Text;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;

namespace Tapzolo.Engine.MonoGame.Hosting;

/// <summary>
/// The desktop window that drives the engine with the real clock: each frame it feeds the mouse to the pointer
/// sink as a touch (and its key presses to the keyboard), runs the frame loop, draws the scene letterboxed in whatever size the window has, and tells
/// the scene when the window loses focus, is minimised or closes. <see cref="Run"/> opens it.
/// </summary>
public sealed class WindowHost : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly WindowSettings _settings;
    private readonly Action<WindowHost>? _ready;
    private readonly MouseAsTouch _mouse = new();
    private readonly PolledMouse _polledMouse = new();
    private readonly List<MouseReport> _mouseReports = new();
    private WatchedMouse? _watchedMouse;
    private readonly Stopwatch _running = Stopwatch.StartNew();
    private readonly Stopwatch _frameClock = new();
    private ScreenshotRequest? _automaticShot;
    private Func<bool>? _shotCondition;
    private bool _frameOpen;
    private bool _windowOpen;
    private bool _minimised;
    private int _framesThisSecond;
    private double _secondStartedAt;
    private readonly FrameMemoryKeeper _memory = new();
    private WindowPlacement? _placement;
    private readonly (int x, int y)? _openAt;
    private int _framesSincePlacementCheck;

    /// <summary>Frames between two looks at where the window stands (a move raises no event of its own).</summary>
    private const int PlacementCheckFrames = 30;

    private WindowHost(WindowSettings settings, Action<WindowHost>? ready)
    {
        _settings = settings;
        _ready = ready;
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = settings.VSync,
            PreferMultiSampling = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var (width, height) = settings.Size ?? WindowSettings.FitDisplay(display.Width, display.Height);
        (int x, int y)? position = null;
        if (settings.Position is { } kept)
        {
            // a place kept from another run may lie off this display, or the window may no longer fit on it
            var fitted = new WindowPlacement(kept.x, kept.y, width, height).FitOn(display.Width, display.Height);
            (width, height, position) = (fitted.Width, fitted.Height, (fitted.X, fitted.Y));
        }
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = settings.Title;
        Window.AllowUserResizing = settings.Resizable;
        _openAt = position;
        Activated += (_, _) => EngineLoop.NotifyFocus(true);
        Deactivated += (_, _) => EngineLoop.NotifyFocus(false);
        Exiting += (_, _) =>
        {
            CheckPlacement();
            EngineLoop.NotifyQuit();
        };
        WindowKeys.Watch(Window, Tapzolo.Engine.Input.KeyboardInput.Instance);
    }

    /// <summary>Where the mouse goes as a touch; the engine's pointer input unless replaced.</summary>
    public IPointerSink? Pointer { get; set; } = PointerInput.Instance;

    public MonoGameRenderBackend Renderer { get; private set; } = null!;
    public RenderPass RenderPass { get; private set; } = null!;
    public FontLibrary Fonts { get; private set; } = null!;
    public IAudioBackend Audio { get; private set; } = AudioBackend.Silent;

    /// <summary>Seconds from the start of the process to the first frame on screen; null until then.</summary>
    public double? FirstFrameSeconds { get; private set; }

    /// <summary>Frames presented in the last whole second.</summary>
    public int FramesPerSecond { get; private set; }

    /// <summary>The process exit code the window asks for: 0, or why an automatic screenshot failed.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Raised after each frame has been presented.</summary>
    public event Action<WindowHost>? FramePresented;

    public const int ExitNoDisplay = 2;
    public const int ExitScreenshotNeverReady = 3;
    public const int ExitScreenshotFailed = 4;

    /// <summary>
    /// Opens the window, calls <paramref name="ready"/> once graphics, fonts and sound are set up (build the scene
    /// there), runs until the window closes and returns the exit code. Without a display it says so and returns
    /// <see cref="ExitNoDisplay"/> instead of failing deep inside the graphics stack.
    /// </summary>
    public static int Run(WindowSettings settings, Action<WindowHost>? ready = null)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland))
        {
            Console.Error.WriteLine("no display: set DISPLAY or run with --headless");
            return ExitNoDisplay;
        }
        // left to choose, the windowing library falls back to drawing off screen when the X server is unreachable,
        // and the game would run with no window to see; naming the driver makes a wrong DISPLAY fail plainly
        if (OperatingSystem.IsLinux() && !string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland))
            NativeEnvironment.SetIfUnset("SDL_VIDEODRIVER", "x11");

        WindowHost? host = null;
        try
        {
            host = new WindowHost(settings, ready);
            host.Run();
            return host.ExitCode;
        }
        catch (Exception e) when (host?._windowOpen != true)
        {
            // before the device exists every failure is the window system's; after it, the game's own faults surface as they are
            Console.Error.WriteLine($"could not open a window on display '{display ?? wayland}' ({e.GetBaseException().GetType().Name}: {e.GetBaseException().Message}): check DISPLAY or run with --headless");
            return ExitNoDisplay;
        }
        finally
        {
            host?.Dispose();
        }
    }

    /// <summary>
    /// Draws the current scene into a picture and writes it as PNG (atomically). The picture is the reference canvas
    /// at 720 × 1280, or the whole window with its bars when <paramref name="windowSize"/> is set.
    /// </summary>
    public void SaveScreenshot(string path, bool windowSize = false)
    {
        var box = windowSize ? CurrentLetterbox() : new Letterbox(RectTransform.CanvasSize, RectTransform.CanvasSize);
        var width = (int)box.WindowSize.X;
        var height = (int)box.WindowSize.Y;
        using var target = new RenderTarget2D(GraphicsDevice, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(target);
        try
        {
            RenderPass.Collect(World.Current);
            Renderer.Target = box;
            Renderer.Render(RenderPass.List);
        }
        finally
        {
            GraphicsDevice.SetRenderTarget(null);
            Renderer.Target = CurrentLetterbox();
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        try
        {
            using (var file = File.Create(temporary)) target.SaveAsPng(file, width, height);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    /// <summary>Closes the window; the run ends with <paramref name="exitCode"/>.</summary>
    public void Exit(int exitCode)
    {
        ExitCode = exitCode;
        Exit();
    }

    /// <summary>Takes a screenshot at the first frame the condition holds, then closes the window.</summary>
    public void ScreenshotWhen(Func<bool> condition, ScreenshotRequest request)
    {
        _automaticShot = request;
        _shotCondition = condition;
    }

    protected override void LoadContent()
    {
        _windowOpen = true;
        // placed once the graphics device exists: making the device centres a window that has not been placed yet
        if (_openAt is { } at) Window.Position = new Point(at.x, at.y);
        Fonts = FontLibrary.Discover(_settings.Fonts);
        Log.Info($"text draws with {string.Join(", ", Fonts.RegularFiles.Select(Path.GetFileName))}");
        Renderer = new MonoGameRenderBackend(GraphicsDevice, Fonts) { BarColor = _settings.BarColor };
        RenderPass = new RenderPass(Renderer);
        TextLayout.Measurer = Renderer.Measurer;

        Audio = MonoGameAudioBackend.CreateOrSilent(out var problem);
        if (problem != null) Log.Warning(problem);
        AudioBackend.Current = Audio;

        _watchedMouse = WatchedMouse.TryStart();
        if (_settings.Screenshot is { } shot)
        {
            var waitFor = shot.WhenActive;
            ScreenshotWhen(() => waitFor == null || World.Current.FindByPath(waitFor)?.activeInHierarchy == true, shot);
        }
        _ready?.Invoke(this);
    }

    protected override void Update(GameTime gameTime)
    {
        // the framework may skip a draw; the loop's two halves still pair up
        if (_frameOpen) EngineLoop.EndFrame();
        _frameClock.Restart();

        var minimised = WindowMinimised.Query(Window.Handle);
        if (minimised != _minimised)
        {
            _minimised = minimised;
            EngineLoop.NotifyPause(minimised);
        }
        if (++_framesSincePlacementCheck >= PlacementCheckFrames)
        {
            _framesSincePlacementCheck = 0;
            CheckPlacement();
        }

        var letterbox = CurrentLetterbox();
        Letterbox.Current = letterbox;
        _mouseReports.Clear();
        if (_watchedMouse != null) _watchedMouse.Collect(_mouseReports);
        else _polledMouse.Collect(Mouse.GetState(), _mouseReports);
        _mouse.Deliver(_mouseReports, letterbox, Pointer);

        EngineLoop.BeginFrame((float)gameTime.ElapsedGameTime.TotalSeconds);
        _frameOpen = true;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        Renderer.Target = CurrentLetterbox();
        Renderer.Background = Camera.main?.backgroundColor ?? Rendering.Color.black;
        RenderPass.Render();
        if (_frameOpen)
        {
            EngineLoop.EndFrame();
            _frameOpen = false;
        }
        TakeAutomaticScreenshot();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        var now = _running.Elapsed.TotalSeconds;
        if (FirstFrameSeconds == null)
        {
            FirstFrameSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
            _secondStartedAt = now;
        }
        _framesThisSecond++;
        if (now - _secondStartedAt >= 1.0)
        {
            FramesPerSecond = (int)Math.Round(_framesThisSecond / (now - _secondStartedAt));
            _framesThisSecond = 0;
            _secondStartedAt = now;
        }
        FramePresented?.Invoke(this);
        _memory.AfterFrame(now, Renderer.UploadedTextures);
        PaceFrame();
    }

    /// <summary>Sleeps off the rest of a frame that finished early, so a display that does not pace the loop does not spin it.</summary>
    private void PaceFrame()
    {
        if (_settings.MaxFramesPerSecond <= 0) return;
        var remaining = 1000.0 / _settings.MaxFramesPerSecond - _frameClock.Elapsed.TotalMilliseconds;
        if (remaining >= 1.0) Thread.Sleep(TimeSpan.FromMilliseconds(remaining));
    }

    private void TakeAutomaticScreenshot()
    {
        if (_automaticShot is not { } shot || _shotCondition == null) return;
        var seconds = _running.Elapsed.TotalSeconds;
        if (seconds < shot.AfterSeconds) return;
        bool ready;
        try { ready = _shotCondition(); }
        catch (Exception e) { Log.Error("screenshot condition", e); ready = false; }
        if (!ready)
        {
            if (seconds < shot.AfterSeconds + shot.TimeoutSeconds) return;
            var awaited = shot.WhenActive == null ? "its condition never held" : $"'{shot.WhenActive}' never became active";
            Console.Error.WriteLine($"screenshot not taken: {awaited} within {shot.TimeoutSeconds} s");
            ExitCode = ExitScreenshotNeverReady;
        }
        else
        {
            try
            {
                SaveScreenshot(shot.Path, shot.WholeWindow);
                Console.WriteLine($"screenshot saved to {shot.Path}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"screenshot not saved to {shot.Path}: {e.Message}");
                ExitCode = ExitScreenshotFailed;
            }
        }
        _automaticShot = null;
        Exit();
    }

    /// <summary>Tells <see cref="WindowSettings.PlacementChanged"/> where the window stands when that has changed; a minimised window has no place worth keeping.</summary>
    private void CheckPlacement()
    {
        if (_settings.PlacementChanged is not { } changed || !_windowOpen || _minimised) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width < WindowPlacement.MinWidth || bounds.Height < WindowPlacement.MinHeight) return;
        var now = new WindowPlacement(Window.Position.X, Window.Position.Y, bounds.Width, bounds.Height);
        if (_placement == now) return;
        var first = _placement == null;
        _placement = now;
        // the window as it opened is where the player left it last time, or where the system put it: nothing to keep yet
        if (first) return;
        try { changed(now); }
        catch (Exception e) { Log.Error("window placement not kept", e); }
    }

    private Letterbox CurrentLetterbox()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return new Letterbox(new System.Numerics.Vector2(pp.BackBufferWidth, pp.BackBufferHeight), RectTransform.CanvasSize);
    }

    protected override void UnloadContent()
    {
        _watchedMouse?.Dispose();
        if (Audio is MonoGameAudioBackend device) device.Dispose();
        Renderer?.Dispose();
        Fonts?.Dispose();
        base.UnloadContent();
    }
}
