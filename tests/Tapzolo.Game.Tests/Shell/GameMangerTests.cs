/*
 * Checks how GameManger opens, closes and finds panels, and what that does to the board lock, the
 * mask, the HUD's sorting order, the analytics and the interstitials. The constructor swaps the
 * templates, builds the canvas layers and frees the board; tests then open and close panels
 * directly or through short scripts given to Run. PanelTemplates is shared beyond one test, so its
 * earlier entries are kept in _registered and put back by Dispose. A closed panel is hidden and
 * stays in LoadPanelDit, which is why tests can still inspect it.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Board;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Tests.Sdk.Fakes;
using Tapzolo.Game.Widgets;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.Shell;

/// <summary>
/// The panel manager with the game's own panel table (its flags), each kind's template swapped for a bare
/// stand-in, a board to lock and the fake host to hear the analytics and the ads.
/// </summary>
public sealed class GameMangerTests : SdkTestBase
{
    /// <summary>
    /// Entries as they were before this test, one for each kind except None. A kind that had no
    /// entry gets one with a null template.
    /// </summary>
    private readonly Dictionary<LoadPanelType, LoadPanelTemplate> _registered = new();
    private readonly CubeManger _board;
    private readonly Canvas _hudCanvas;
    private readonly GameObject _mask;
    private readonly GameManger _panels;

    public GameMangerTests()
    {
        // Has to run before RegisterAll, or the saved entries would be the ones this test
        // installed.
        foreach (var kind in Enum.GetValues<LoadPanelType>().Where(k => k != LoadPanelType.None))
            _registered[kind] = PanelTemplates.Find(kind) ?? new LoadPanelTemplate(kind, null);
        PanelRegistry.RegisterAll();
        foreach (var kind in _registered.Keys)
        {
            var entry = PanelTemplates.Find(kind)!;
            // Copies the entry and replaces only the template, so the flags for layer, mask and
            // animation stay those of the game.
            PanelTemplates.Register(entry with { template = () => StandIn(kind) });
        }
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.GatherPanel, null));

        _board = new GameObject("Board").AddComponent<CubeManger>();
        _hudCanvas = Ui.Canvas("Hud", 0);
        var canvas = Ui.Canvas("Panels", 80);
        _mask = Ui.Stretch(canvas.transform, "obj_Mask");
        _mask.SetActive(false);
        var normal = Ui.Stretch(canvas.transform, "obj_Norml");
        var second = Ui.Stretch(canvas.transform, "obj_TwoPanel");
        var top = Ui.Stretch(canvas.transform, "obj_Top");
        _panels = canvas.gameObject.AddComponent<GameManger>(m =>
        {
            m.obj_Mask = _mask;
            m.obj_Norml = normal;
            m.obj_TwoPanel = second;
            m.obj_Top = top;
            m.HudCanvas = _hudCanvas;
        });
        // the board starts free the way the game frees it: a main panel closing (none was open)
        _panels.ClosePanel(LoadPanelType.Task);
        // The script tests rely on this start: a row expecting a free board at the end would mean
        // little if it had begun otherwise.
        Assert.True(_board.bIsClick);
    }

    public override void Dispose()
    {
        foreach (var entry in _registered.Values) PanelTemplates.Register(entry);
        base.Dispose();
    }

    /// <summary>A panel with its logic one level down, as the real panels are built.</summary>
    private static GameObject StandIn(LoadPanelType kind)
    {
        var root = GameObject.CreateUi(kind.ToString());
        GameObject.CreateUi("Body", root.transform).AddComponent<PanelProbe>(p => p.Kind = kind);
        return root;
    }

    /// <summary>
    /// Plays steps separated by spaces: "+Task -Task" opens Task and then closes it. A misspelt
    /// kind makes Enum.Parse throw, so a bad script fails loudly.
    /// </summary>
    private void Run(string script)
    {
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var kind = Enum.Parse<LoadPanelType>(step[1..]);
            if (step[0] == '+') _panels.LoadPanel(kind, false);
            else _panels.ClosePanel(kind);
        }
    }

    /// <summary>
    /// Also works for a closed panel, but throws for a kind that was never created.
    /// </summary>
    private GameObject PanelOf(LoadPanelType kind) => _panels.LoadPanelDit[kind];

    /// <summary>
    /// Each row gives a script, whether the board then takes taps, and whether the mask shows. The
    /// two are separate: LotteryPanel locks the board without a mask. Opening is not counted, so
    /// "+Task +Task -Task" is free after one close. Closing the upper of two panels keeps the lock
    /// for the one below: after "+WithDraw +WithDrawRecord -WithDrawRecord" the result is still
    /// false, true.
    /// </summary>
    [Theory]
    [InlineData("+Task", false, true)]
    [InlineData("+Task -Task", true, false)]
    [InlineData("+Task +Task -Task", true, false)]
    [InlineData("+RedPacket -RedPacket", false, false)] // the next level's fill unlocks the board
    [InlineData("+WithDraw +WithDrawRecord -WithDrawRecord", false, true)]
    [InlineData("+WithDraw +WithDrawRecord -WithDrawRecord -WithDraw", true, false)]
    [InlineData("+GoldWithDraw +GoldWithDrawSur -GoldWithDrawSur", false, true)]
    [InlineData("+LotteryPanel", false, false)]
    [InlineData("+LotteryPanel -LotteryPanel", true, false)]
    [InlineData("+WithDraw +LotteryPanel -LotteryPanel", false, true)]
    [InlineData("+WithDraw +LotteryPanel -WithDraw -LotteryPanel", true, false)]
    [InlineData("+WithDraw +WeChatPanel -WeChatPanel", false, true)]
    [InlineData("+WeChatPanel -WeChatPanel", true, false)] // a sub panel with nothing under it frees what it locked
    [InlineData("+WithDraw +WeChatPanel -WithDraw -WeChatPanel", true, false)]
    [InlineData("+GatherPanel", true, false)] // a kind whose panel is not built yet does nothing
    public void Opening_locks_the_board_and_closing_a_main_panel_unlocks_it(string script, bool boardTakesTaps, bool maskShown)
    {
        Run(script);

        Assert.Equal((boardTakesTaps, maskShown), (_board.bIsClick, _mask.activeSelf));
    }

    [Fact]
    public void A_kind_without_a_template_creates_nothing_and_tracks_nothing()
    {
        _panels.LoadPanel(LoadPanelType.GatherPanel, false);

        Assert.Empty(_panels.LoadPanelDit);
        // The shown event must not be sent for a panel that never appeared.
        Assert.Empty(Host.Risk.Tracked);
        Assert.Equal(0, _hudCanvas.sortingOrder);
    }

    public static TheoryData<LoadPanelType> EveryKind() => new(Enum.GetValues<LoadPanelType>().Where(k => k != LoadPanelType.None));

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Any_kind_whose_panel_is_not_built_leaves_the_board_and_the_hud_free(LoadPanelType kind)
    {
        // This leaves the kind unbuilt until Dispose puts the saved entry back.
        PanelTemplates.Register(new LoadPanelTemplate(kind, null));
        // A second manager shares the mask and HUD of the first, so any change it made to them
        // would show below.
        var panels = Ui.Canvas("Unbuilt", 90).gameObject.AddComponent<GameManger>(m =>
        {
            m.obj_Mask = _mask;
            m.HudCanvas = _hudCanvas;
        });

        Assert.False(panels.CanOpen(kind));
        panels.LoadPanel(kind, false);
        // The flag that asks for the top layer must not get round the missing template either.
        panels.LoadPanel(kind, true);

        Assert.True(_board.bIsClick);
        Assert.False(_mask.activeSelf);
        Assert.Equal(0, _hudCanvas.sortingOrder);
        Assert.Empty(panels.LoadPanelDit);
        Assert.True(panels.CheckIsCubeClick());
    }

    [Fact]
    public void Closing_a_panel_never_opened_still_unlocks_the_board()
    {
        // Locks the board by hand, since no panel has been opened to do it. The constructor relies
        // on the same unlocking.
        _board.bIsClick = false;

        _panels.ClosePanel(LoadPanelType.Task);

        Assert.True(_board.bIsClick);
        Assert.Empty(_panels.LoadPanelDit);
    }

    [Fact]
    public void An_open_panel_lifts_the_hud_above_the_mask_until_it_closes()
    {
        _panels.LoadPanel(LoadPanelType.Task, false);
        Assert.Equal(GameManger.HudOrderWhileOpen, _hudCanvas.sortingOrder);
        Assert.False(_panels.CheckIsCubeClick());

        _panels.ClosePanel(LoadPanelType.Task);
        Assert.Equal(0, _hudCanvas.sortingOrder);
        Assert.True(_panels.CheckIsCubeClick());
    }

    [Theory]
    [InlineData(LoadPanelType.Task, true)]
    [InlineData(LoadPanelType.LotteryPanel, false)]
    [InlineData(LoadPanelType.BreakOffPanel, false)]
    public void Opening_an_open_panel_keeps_the_one_instance_and_replays_the_scale_in(LoadPanelType kind, bool scalesIn)
    {
        _panels.LoadPanel(kind, false);
        var first = PanelOf(kind);
        // Long enough for the first scale-in to finish, so the zero scale seen later can only come
        // from the replay.
        Frames.Seconds(0.5f);
        Assert.Equal(Vector3.One, first.transform.localScale);

        _panels.LoadPanel(kind, false);

        Assert.Same(first, PanelOf(kind));
        Assert.True(first.activeSelf);
        // Read before any frame runs: the replay puts the scale back to zero inside LoadPanel,
        // while kinds without the animation stay at full size.
        Assert.Equal(scalesIn ? Vector3.Zero : Vector3.One, first.transform.localScale);
        Frames.Seconds(0.1f);
        if (scalesIn) Assert.InRange(first.transform.localScale.X, 0.05f, 0.95f);
        // Makes 0.3 seconds since the reopening. The panel was partly scaled at 0.1 and must be at
        // full size by now.
        Frames.Seconds(0.2f);
        Assert.Equal(Vector3.One, first.transform.localScale);
    }

    [Fact]
    public void A_closed_panel_is_reopened_not_made_again()
    {
        Run("+Task -Task");
        var first = PanelOf(LoadPanelType.Task);
        Assert.False(first.activeSelf);

        Run("+Task");

        Assert.Same(first, PanelOf(LoadPanelType.Task));
        Assert.True(first.activeSelf);
        // Reopening adds no second entry to the dictionary.
        Assert.Single(_panels.LoadPanelDit);
    }

    [Fact]
    public void Panels_go_to_the_layer_their_entry_or_the_caller_names()
    {
        _panels.LoadPanel(LoadPanelType.Task, false);
        _panels.LoadPanel(LoadPanelType.WithDrawRecord, false);
        // The true flag sends the panel to obj_Top. The two calls above pass false and leave the
        // layer to the registered entry.
        _panels.LoadPanel(LoadPanelType.DayBoxPanel, true);

        Assert.Equal(
            new[] { "obj_Norml", "obj_TwoPanel", "obj_Top" },
            new[] { LoadPanelType.Task, LoadPanelType.WithDrawRecord, LoadPanelType.DayBoxPanel }.Select(k => PanelOf(k).transform.parent!.gameObject.name));
    }

    [Theory]
    [InlineData(LoadPanelType.Task, "task_panel_show")]
    [InlineData(LoadPanelType.Player, "user_panel_show")]
    [InlineData(LoadPanelType.WithDraw, "red_pack_redeem_show")]
    [InlineData(LoadPanelType.GoldWithDraw, "golden_redeem_show")]
    [InlineData(LoadPanelType.PlayerRemove, "user_logoff_show")]
    [InlineData(LoadPanelType.LotteryPanel, "lucky_panel_show")]
    [InlineData(LoadPanelType.LevelAwardPanel, "level_task_show")]
    [InlineData(LoadPanelType.DayBoxPanel, "daily_chest_show")]
    [InlineData(LoadPanelType.GatherPanel, "collection_panel")]
    [InlineData(LoadPanelType.RedPacket, null)]
    [InlineData(LoadPanelType.BreakOffPanel, null)]
    [InlineData(LoadPanelType.GoldWithDrawSur, null)]
    [InlineData(LoadPanelType.WithDrawRecord, null)]
    public void Showing_a_panel_tracks_its_shown_event(LoadPanelType kind, string? expected)
    {
        // Needed for GatherPanel, whose template the constructor set to null; the copy keeps the
        // rest of the entry.
        PanelTemplates.Register(PanelTemplates.Find(kind)! with { template = () => StandIn(kind) });
        // This manager has no mask, layers or HUD assigned, so LoadPanel must cope with those
        // fields being null.
        var panels = new GameObject("MorePanels").AddComponent<GameManger>();

        panels.LoadPanel(kind, false);
        // The second call opens a panel that is already open, and still a second event is
        // expected: tracking follows each LoadPanel, not each creation.
        panels.LoadPanel(kind, false);

        var tracked = Host.Risk.Tracked.Select(t => (t.name, ((HostJsonObject)t.properties!).getString("panel_show"))).ToArray();
        // A null expectation means that nothing at all may be tracked for that kind.
        Assert.Equal(expected == null ? [] : new[] { (expected, "1"), (expected, "1") }, tracked);
    }

    /// <summary>Which of four closings of a panel load the gold-withdrawal interstitial, for a fresh record.</summary>
    [Theory]
    [InlineData(LoadPanelType.GoldWithDrawSur, 2, "-x-x", "2121")]
    [InlineData(LoadPanelType.GoldWithDrawSur, 1, "xxxx", "1111")]
    [InlineData(LoadPanelType.GoldWithDrawSur, 0, "----", "1111")]
    [InlineData(LoadPanelType.GoldWithDraw, 1, "----", "1111")]
    public void The_gold_withdrawal_result_is_followed_by_an_interstitial_every_so_many_closings(LoadPanelType kind, int playCount, string expected, string counts)
    {
        // The closing count and its limit live in the saved record, so the limit must be stored
        // before the first closing. With limit 2 the count starts at 1: the first closing raises
        // it to 2, the second loads the ad and sets it back to 1, giving "-x-x" and "2121". Limit
        // 1 loads every time, limit 0 never does, and closing GoldWithDraw itself leaves the count
        // alone.
        var data = AdData.Read();
        data.GoldSurPlayCount = playCount;
        data.Save();
        var shown = "";
        var stored = "";

        for (var i = 0; i < 4; i++)
        {
            // The loads add up over the loop, so each closing is judged by the difference.
            var loadsBefore = InterstitialLoads;
            Run($"+GoldWithDraw +{kind} -{kind}");
            Drain();
            // past the interstitial cool-down, so every load that is due also shows
            Frames.Seconds(11f);
            shown += InterstitialLoads > loadsBefore ? 'x' : '-';
            // Adds one digit for each closing, so the text reads as the count's history.
            stored += AdData.Read().GoldSurCount;
        }

        Assert.Equal((expected, counts), (shown, stored));
        Assert.Equal(expected.Count(c => c == 'x'), Host.Ads.Count("InterstitialAdShow"));
        Assert.All(Host.Risk.Tracked.Where(t => t.name == "ad_trigger"),
            t => Assert.Equal("Interstitial_golden_redeem_panel", ((HostJsonObject)t.properties!).getString("ad_scene")));
    }

    /// <summary>
    /// Counts only loads for the gold-withdrawal placement, so interstitials loaded for other
    /// placements do not disturb the result.
    /// </summary>
    private int InterstitialLoads => Host.Ads.Calls.Count(c => c.Name == "InterstitialAdLoad" && (string?)c.Args[0] == new AdData().GoldWithDrawReturn);

    [Fact]
    public void A_component_is_found_inside_a_created_panel_even_while_it_is_hidden()
    {
        Assert.Null(_panels.FindPanel<PanelProbe>());

        // Creates two panels and hides both, so the search has to include inactive objects. The
        // Task panel, created first, is the one expected back.
        Run("+Task +DayBoxPanel -DayBoxPanel -Task");

        var found = _panels.FindPanel<PanelProbe>();
        Assert.Equal(LoadPanelType.Task, found?.Kind);
        Assert.False(found!.gameObject.activeInHierarchy);
        Assert.Null(_panels.FindPanel<Button>());
    }

    [Fact]
    public void Closing_every_panel_unlocks_the_board_whatever_the_order_they_were_opened_in()
    {
        // Mixes a panel that locks without a mask, a main panel and a sub panel, so closing them
        // in any fixed order must still end with the board free.
        Run("+LotteryPanel +WithDraw +WithDrawRecord");

        _panels.ExitAllPanel();

        // The panels remain in the dictionary; closing all of them only hides them.
        Assert.All(_panels.LoadPanelDit.Values, p => Assert.False(p.activeSelf));
        Assert.Equal((true, false), (_board.bIsClick, _mask.activeSelf));
        Assert.True(_panels.CheckIsCubeClick());
    }

    private sealed class PanelProbe : Component
    {
        public LoadPanelType Kind;
    }
}
