/*
 * Works panels with the keyboard and checks which button has the focus, what a press triggers and
 * how Escape closes. A test opens a panel, sends keys through Press, and then reads the focus from
 * _keys or the effect from the panel, the board or the stored settings. Press runs a frame after
 * the key, so results can be read as soon as it returns. TabTo builds on it to reach a named
 * button wherever the focus starts.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Input;
using Tapzolo.Engine.Storage;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Board;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Shell.Keyboard;
using Tapzolo.Game.Tests.CashOut;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Tests.Keyboard;

/// <summary>A panel worked with the keys: Tab and Shift+Tab move the focus, Enter presses, Escape closes through the close.</summary>
public sealed class KeyboardPanelTests : AccountTestBase
{
    private readonly KeyboardPlay _keys;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the focus starts empty every time.
    /// </summary>
    public KeyboardPanelTests() => _keys = KeyboardPlay.Create(Board);

    /// <summary>
    /// Opens the panel by tapping the HUD as a player would, and asserts that it is open so that a
    /// failure here isn't mistaken for a key that did nothing.
    /// </summary>
    private PlayerPanel OpenPlayerPanel()
    {
        Tap(Hud.WechatImage!);
        Settle();
        Assert.True(IsOpen(LoadPanelType.Player));
        return Panel<PlayerPanel>();
    }

    private void Press(Key key, bool shift = false)
    {
        Frames.Press(key, shift);
        Frames.Frame(); // the press's tap is dispatched with the next frame's pointer reports
        Drain();
    }

    /// <summary>
    /// Goes forward only and relies on Tab wrapping from the last button to the first. The player
    /// panel has eight stops, so 12 presses are more than a full round.
    /// </summary>
    private void TabTo(GameObject button)
    {
        for (var presses = 0; _keys.Focused != button; presses++)
        {
            Assert.True(presses < 12, $"Tab never reached {button.name}; it is on {_keys.Focused?.name}");
            Press(Key.Tab);
        }
    }

    [Fact]
    public void Tab_walks_the_panels_buttons_in_reading_order_and_Enter_presses_the_focused_one()
    {
        var panel = OpenPlayerPanel();
        Assert.True(ColourMarkSetting.Shown);

        Press(Key.Tab);
        Assert.Equal("btn_Close", _keys.Focused!.name); // top right, above every row
        var order = new List<string> { _keys.Focused.name };
        // Eight more Tabs pass the other seven buttons and come back to the first, which gives
        // nine names and proves the wrap.
        for (var i = 0; i < 8; i++)
        {
            Press(Key.Tab);
            order.Add(_keys.Focused!.name);
        }
        Assert.Equal(["btn_Close", "Toggle_Music", "Toggle_Audio", "Toggle_ColourMarks", "Toggle_Motion", "btn_Help", "btn_About", "btn_Remove", "btn_Close"], order);
        // The focus is on the first button again, so one step back must wrap to the last.
        Press(Key.Tab, shift: true);
        Assert.Equal("btn_Remove", _keys.Focused!.name);

        TabTo(panel.Toggle_ColourMarks!.gameObject);
        // the frame stands around the focused switch
        var frame = _keys.FocusFrame!;
        Assert.True(frame.gameObject.activeInHierarchy);
        // Both centres are taken in canvas space, so they can be compared although the two objects
        // may have different parents. Less than one unit apart counts as the same place.
        Assert.True(Vector2.Distance(CanvasSpace.CentreOf(frame.rectTransform!), CanvasSpace.CentreOf(panel.Toggle_ColourMarks.gameObject.rectTransform!)) < 1f);

        Press(Key.Enter);
        // The switch works in reverse: on means that the colour marks are hidden. Space then flips
        // it back, which leaves the setting as the test found it.
        Assert.True(panel.Toggle_ColourMarks.isOn);
        Assert.False(ColourMarkSetting.Shown);
        Press(Key.Space);
        Assert.True(ColourMarkSetting.Shown);

        TabTo(panel.btn_About!.gameObject);
        // Counted before the press, so that only the call made by this Enter is measured.
        var calls = HostCalls("aboutUs");
        Press(Key.Enter);
        Assert.Equal(calls + 1, HostCalls("aboutUs"));
    }

    [Fact]
    public void A_feed_on_the_hosts_layer_leaves_the_keys_to_the_panel_under_it()
    {
        OpenPlayerPanel();
        var layer = Ui.Canvas(HostLayerNames.Layer, 30000);
        Ui.Stretch(layer.transform, HostLayerNames.FeedPrefix + "feed-1");

        // The first Tab must give the same button as it does without the feed, so the feed neither
        // takes the focus nor counts as the panel in front.
        Press(Key.Tab);

        Assert.Equal("btn_Close", _keys.Focused?.name);
        Assert.Equal("PlayerPanel", TopPanel.Find()?.name);
    }

    [Fact]
    public void Escape_closes_the_panel_in_front_through_its_close_button()
    {
        var panel = OpenPlayerPanel();
        // The open panel locks the board. Checking it here gives the unlock after Escape its
        // meaning.
        Assert.False(Board.bIsClick);
        // Changes a switch first, so that the closing panel has a new value to store.
        Tap(panel.Toggle_Audio!);
        Assert.True(panel.Toggle_Audio!.isOn);

        Press(Key.Escape);

        Assert.False(IsOpen(LoadPanelType.Player));
        // what the close's own handler does: the board unlocks and the switches are stored as the panel closes
        Assert.True(Board.bIsClick);
        Assert.Equal(1, KeyValueStore.Shared.GetInt(SoundSettings.AudioKey));
        // The pattern also passes when no focus frame exists, so either a missing or a hidden
        // frame is accepted.
        Assert.False(_keys.FocusFrame is { gameObject.activeInHierarchy: true });

        // with no panel in front Escape has nothing to close and Tab nothing to focus
        Press(Key.Escape);
        Press(Key.Tab);
        Assert.Null(_keys.Focused);
        Assert.False(IsOpen(LoadPanelType.Player));
    }

    [Fact]
    public void Escape_does_nothing_on_a_panel_without_a_close_and_keys_skip_a_switched_off_button()
    {
        var pressed = new List<string>();
        Button? later = null;
        // Swaps only the Task entry and keeps the other templates. The builder runs when the panel
        // is loaded, so later stays null until LoadPanel has been called.
        Panels.LoadTemplates = Panels.LoadTemplates
            .Select(e => e.type == LoadPanelType.Task ? new LoadPanelTemplate(LoadPanelType.Task, () =>
            {
                var parts = PanelChrome.Window("ClaimOnly", "领取", new Vector2(560f, 500f), closeButton: false);
                var claim = PanelChrome.Button(parts.Content, "btn_Get", "领取", ButtonColour.Gold, new Vector2(300f, 100f), new Vector2(0f, 60f));
                claim.onClick.AddListener(() => pressed.Add("btn_Get"));
                later = PanelChrome.Button(parts.Content, "btn_Later", "稍后", ButtonColour.Blue, new Vector2(300f, 100f), new Vector2(0f, -80f));
                later.onClick.AddListener(() => pressed.Add("btn_Later"));
                return parts.Root;
            }) : e)
            .ToArray();
        Panels.LoadPanel(LoadPanelType.Task, false);
        Settle();

        Press(Key.Escape);
        Assert.True(IsOpen(LoadPanelType.Task));
        // Escape must not fall back to another button when there is no close to press.
        Assert.Empty(pressed);

        later!.interactable = false;
        // With btn_Later switched off, btn_Get is the only stop: the first Tab focuses it and the
        // second wraps back to it. If btn_Later still counted, the second Tab would rest there.
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Equal("btn_Get", _keys.Focused!.name);
        Press(Key.Enter);
        Assert.Equal(["btn_Get"], pressed);
    }
}
