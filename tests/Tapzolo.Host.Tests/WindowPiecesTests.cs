/*
 * Tests the host's own windows, dialogs and ads, by running the engine headless and pressing their
 * buttons. A request is started as a task, then the test thread runs frames until the window is
 * found by its path, clicks it, and runs frames until the task has its answer. The test thread is
 * the one that moves the engine on, so waiting on an unfinished task without running frames would
 * stall it. World, the singletons and AppInfo are static, so each test clears them before and
 * after.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Sdk;

namespace Tapzolo.Host.Tests;

public sealed class WindowPiecesTests : IDisposable
{
    private readonly HeadlessHost _frames = new();

    public WindowPiecesTests()
    {
        World.Reset();
        SingletonTemplates.DestroyAll();
        AppInfo.Reset();
        // The instance is made after the clearing above so that it belongs to the fresh state,
        // ready for requests that come from other threads.
        HostMainThreadTask.CreateInstance();
    }

    public void Dispose()
    {
        SingletonTemplates.DestroyAll();
        World.Reset();
        AppInfo.Reset();
    }

    /// <summary>
    /// Runs frames for up to five real seconds until the path exists, and fails with the missing
    /// path in the message, so callers never get null.
    /// </summary>
    private GameObject WaitFor(string path)
    {
        GameObject? found = null;
        Assert.True(_frames.UntilReal(() => (found = World.Current.FindByPath(path)) != null, TimeSpan.FromSeconds(5)), "no " + path);
        return found!;
    }

    /// <summary>
    /// Invokes the click handler directly, with no pointer position or hit test; the object must
    /// carry a Button.
    /// </summary>
    private static void Click(GameObject button) => button.GetComponent<Button>()!.onClick.Invoke();

    [Theory]
    [InlineData(0, RealNameOutcome.Adult)]
    [InlineData(1, RealNameOutcome.Minor)]
    [InlineData(2, RealNameOutcome.Cancelled)]
    public void The_authentication_dialog_asked_from_a_host_thread_answers_with_the_players_choice(int button, RealNameOutcome outcome)
    {
        var dialogs = new WindowDialogs("code-1");
        // Task.Run puts the question on a pool thread, as a host thread would ask it, while this
        // thread stays free to run frames.
        var asked = Task.Run(dialogs.AuthenticateAsync);

        Click(WaitFor("HostLayer/RealNameDialog/Window/Content/Button" + button));
        Assert.True(_frames.UntilReal(() => asked.IsCompleted, TimeSpan.FromSeconds(5)));

        Assert.Equal(outcome, asked.Result);
        // The answer can arrive before the window is gone, so one more frame runs before looking
        // for it.
        _frames.Frame();
        Assert.Null(World.Current.FindByPath("HostLayer/RealNameDialog"));
    }

    [Fact]
    public void Before_any_board_exists_the_keys_answer_a_dialog_and_the_board_joins_the_same_keyboard()
    {
        // the boot makes the keyboard before it asks for the real name
        Tapzolo.Game.Scenes.BootScene.Start(bIsOfficial: false);
        var keys = World.Current.FindObjectOfType<Tapzolo.Game.Shell.Keyboard.KeyboardPlay>();
        Assert.NotNull(keys);
        var asked = Task.Run(new WindowDialogs("code-1").AuthenticateAsync);
        var second = WaitFor("HostLayer/RealNameDialog/Window/Content/Button1");
        _frames.Frame();

        // Tab is pressed until the second choice has the focus, wherever it started; the bound of
        // 6 turns a focus that never gets there into a failure instead of an endless loop.
        for (var presses = 0; keys.Focused != second; presses++)
        {
            Assert.True(presses < 6, $"Tab never reached the second choice; it is on {keys.Focused?.name}");
            _frames.Press(Tapzolo.Engine.Input.Key.Tab);
            _frames.Frame();
        }
        // the game screen hands its board to the same keyboard: one Tab still moves the focus one button
        var board = new GameObject("Board").AddComponent<Tapzolo.Game.Board.CubeManger>();
        Assert.Same(keys, Tapzolo.Game.Shell.Keyboard.KeyboardPlay.Create(board));
        // Shift and Tab go backwards, from Button1 to Button0. A second keyboard reacting to the
        // same press would move the focus further than that.
        _frames.Press(Tapzolo.Engine.Input.Key.Tab, shift: true);
        _frames.Frame();
        Assert.Equal("Button0", keys.Focused?.name);
        _frames.Press(Tapzolo.Engine.Input.Key.Enter);
        _frames.Frames(2);

        Assert.True(_frames.UntilReal(() => asked.IsCompleted, TimeSpan.FromSeconds(5)), "Enter answered nothing");
        // Enter pressed Button0, which stands for Adult.
        Assert.Equal(RealNameOutcome.Adult, asked.Result);
    }

    [Fact]
    public void The_windows_close_button_answers_like_the_last_choice()
    {
        var dialogs = new WindowDialogs("code-1");
        var asked = Task.Run(dialogs.AuthenticateAsync);

        Click(WaitFor("HostLayer/RealNameDialog/Window/btn_Close"));

        Assert.True(_frames.UntilReal(() => asked.IsCompleted, TimeSpan.FromSeconds(5)));
        Assert.Equal(RealNameOutcome.Cancelled, asked.Result);
    }

    [Fact]
    public void The_wechat_dialog_hands_back_its_code_only_when_allowed()
    {
        var dialogs = new WindowDialogs("code-1");
        var allowed = dialogs.AuthorizeWeChatAsync();
        Click(WaitFor("HostLayer/WeChatDialog/Window/Content/Button0"));
        // Both dialogs have the same path, so the first needs a frame to leave; otherwise the next
        // search could find the old window.
        _frames.Frame();
        var declined = dialogs.AuthorizeWeChatAsync();
        Click(WaitFor("HostLayer/WeChatDialog/Window/Content/Button1"));

        Assert.True(_frames.UntilReal(() => allowed.IsCompleted && declined.IsCompleted, TimeSpan.FromSeconds(5)));
        Assert.Equal(("code-1", (string?)null), (allowed.Result, declined.Result));
    }

    [Fact]
    public void A_full_screen_ad_runs_its_length_or_ends_early_when_closed()
    {
        var player = new WindowAdPlayer();
        var watched = Task.Run(() => player.PlayAsync(AdKind.Reward, "p-1", TimeSpan.FromSeconds(1)));
        WaitFor("HostLayer/Ad_p-1");
        // The ad is on screen while its task is still open, so it does run for its length instead
        // of completing at once.
        Assert.False(watched.IsCompleted);
        Assert.True(_frames.UntilReal(() => watched.IsCompleted, TimeSpan.FromSeconds(5)));
        Assert.Equal(AdPlayOutcome.Completed, watched.Result);

        _frames.Frame();
        // Thirty seconds is far beyond the five-second waits, so only the close button can end
        // this ad in time.
        var closed = player.PlayAsync(AdKind.Interstitial, "p-2", TimeSpan.FromSeconds(30));
        var progress = WaitFor("HostLayer/Ad_p-2/Window/Progress").GetComponent<Slider>()!;
        Assert.True(_frames.UntilReal(() => progress.value > 0f, TimeSpan.FromSeconds(5)), "the progress bar does not move");
        Click(WaitFor("HostLayer/Ad_p-2/Close"));
        // No frame runs between the click and this read, so the click itself must complete the
        // task.
        Assert.Equal(AdPlayOutcome.ClosedEarly, closed.Result);
    }

    [Fact]
    public void A_feed_is_drawn_at_its_screen_rectangle_on_the_reference_canvas_until_removed()
    {
        // The screen is fixed at 1080 by 1920 because the expected card below depends on it.
        AppInfo.ScreenWidth = 1080;
        AppInfo.ScreenHeight = 1920;
        var player = new WindowAdPlayer();

        player.ShowFeed("p-feed", 0, 1440, 1080, 480);
        var card = WaitFor("HostLayer/Feed_p-feed").rectTransform!;

        // Screen pixels shrink by 2/3 here: 1080 by 480 becomes 720 by 320.
        Assert.Equal(new Vector2(720, 320), card.sizeDelta);
        // The position is measured between centres with y upwards. The feed's centre is at 1440 +
        // 240 = 1680, which is 720 pixels below the screen's centre at 960, and 720 times 2/3
        // gives -480; horizontally both centres are at 540, so x is 0.
        Assert.Equal(new Vector2(0, -480), card.anchoredPosition);
        player.RemoveFeed("p-feed");
        _frames.Frame();
        Assert.Null(World.Current.FindByPath("HostLayer/Feed_p-feed"));
    }
}
