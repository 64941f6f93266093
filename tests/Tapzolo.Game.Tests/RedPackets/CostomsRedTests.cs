/*
 * Drives the floating red packet and its panel frame by frame, from the packet's first appearance
 * to the paid claim or the close. A tap on the packet leaves a request with the fake player, and
 * the test then plays the backend by calling ShowOffer on the panel. A claim leaves a second
 * request, which the test answers with CallBack or refuses by invoking the stored callback. Timed
 * behaviour moves only when a test advances the frames, so state must be checked after Seconds,
 * Drain or a frame, as each step requires.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Ads;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.RedPackets;

/// <summary>The floating red packet over a camera, and its panel, with a player state that records what the packet asks for.</summary>
public sealed class CostomsRedTests : RedPacketTestBase
{
    private readonly CostomsRedMove _packet;

    public CostomsRedTests()
    {
        new GameObject("Main Camera").AddComponent<Camera>(c => c.orthographicSize = 4.3f);
        // The template has to be registered before any test loads the panel, since LoadPanel is
        // given only the panel type.
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.CustomsRedPanel, CostomsRedPanel.Create));
        _packet = CostomsRedMove.Create();
        // A fixed seed makes the order of hops and rests the same on every run.
        _packet.random = new Random(7);
        Frames.Frame();
    }

    /// <summary>
    /// The z of 0 matches the packet's own position, so whole vectors can be compared.
    /// </summary>
    private Vector3 Spot(int i) => new(_packet.MovePos[i], 0f);

    [Fact]
    public void Armed_it_shows_after_ten_seconds_hops_first_to_spot_zero_and_never_twice_to_the_same_spot()
    {
        _packet.bFirstMove = true;
        // Stops just short of ten seconds; the next 0.2 s crosses the limit, and the further 0.5 s
        // lets the packet grow to its scale of 0.5.
        Seconds(9.9f);
        Assert.False(_packet.Visible);
        Seconds(0.2f + 0.5f);
        Assert.Equal(0.5f, _packet.transform.localScale.X, 2);
        Assert.Single(Events, e => e.Name == "redpack_show");
        // Slightly longer than the 2 s of travel, so the packet is resting on its spot when
        // checked.
        Seconds(2.05f);
        Assert.Equal(Spot(0), _packet.transform.localPosition);

        // landings: each at a spot other than the last, after a rest of 2 or 3 s and 2 s of travel
        var landed = new List<(int Spot, float At)> { (0, 0f) };
        var clock = 0f;
        while (landed.Count < 12)
        {
            Frames.Frame();
            clock += Time.deltaTime;
            // Gives -1 while the packet is in transit. Frames spent resting on the spot already
            // recorded are passed over, so the stored time is that of the first frame of a
            // landing.
            var at = Array.FindIndex(_packet.MovePos, p => Vector3.Distance(new Vector3(p, 0f), _packet.transform.localPosition) < 1e-4f);
            if (at >= 0 && at != landed[^1].Spot) landed.Add((at, clock));
        }
        // A hop back to the same spot would add no entry, but its time would stretch the next gap
        // to at least 8 s, beyond the limit checked below.
        for (var i = 1; i < landed.Count; i++) Assert.NotEqual(landed[i - 1].Spot, landed[i].Spot);
        // the clock started a little after the first landing, so the gaps are timed from the second one on
        for (var i = 2; i < landed.Count; i++) Assert.InRange(landed[i].At - landed[i - 1].At, 4f - 0.05f, 5f + 0.05f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    public void The_next_spot_is_never_the_last_and_the_rest_is_two_or_three_seconds(int seed)
    {
        var random = new Random(seed);
        var seen = new HashSet<int>();
        // 200 draws after each of the three possible last spots also show, through the seen set,
        // that no spot is left out.
        for (var last = 0; last < 3; last++)
        for (var i = 0; i < 200; i++)
        {
            var spot = FloatingHops.NextSpot(random, last);
            Assert.NotEqual(last, spot);
            Assert.InRange(spot, 0, 2);
            seen.Add(spot);
            Assert.Contains(FloatingHops.NextRest(random), new[] { 2f, 3f });
        }
        Assert.Equal(3, seen.Count);
    }

    /// <summary>
    /// Arms the packet and waits out the ten seconds plus 0.6 s for it to come in. Tests need it
    /// visible first, because a hidden packet ignores taps.
    /// </summary>
    private void Appear()
    {
        _packet.bFirstMove = true;
        Seconds(10.6f);
        Assert.True(_packet.Visible);
    }

    [Fact]
    public void A_tap_hides_the_packet_at_its_start_asks_for_the_amount_and_the_answer_shows_it_on_the_panel()
    {
        Appear();
        Frames.Tap(_packet.gameObject);

        Assert.Single(Player.OfferRequests);
        Assert.False(_packet.Visible);
        Assert.Equal(CostomsRedMove.StartPos, _packet.transform.localPosition);
        Assert.True(Hud.Mask!.activeSelf, "the HUD is masked until the panel shows");
        Assert.Single(Events, e => e.Name == "redpack_click");

        // the panel shows the backend's amount (as the player state opens it), and the mask goes
        Panels.LoadPanel(LoadPanelType.CustomsRedPanel, false);
        // Goes through the inbox interface, the way the backend's answer arrives. The panel must
        // be loaded before it can be found.
        Panels.FindPanel<Tapzolo.Game.Backend.ICostomsRedPanelInbox>()!.ShowOffer("+0.3元", 0.3);
        var panel = Panels.FindPanel<CostomsRedPanel>()!;
        Assert.Equal("+0.3元", panel.Txt_Moneny!.text);
        Assert.Equal(0.3, panel.nMoneny);
        Assert.False(Hud.Mask.activeSelf);
        Assert.True(panel.obj_Lock!.activeSelf);
        Assert.False(panel.btn_Exit!.gameObject.activeSelf);
        Seconds(3.1f);
        Assert.True(panel.btn_Exit.gameObject.activeSelf, "the close button shows three seconds after the panel");

        // a hidden packet takes no tap
        _packet.Tap();
        Assert.Single(Player.OfferRequests);
    }

    [Fact]
    public void A_tap_while_the_board_is_locked_does_nothing_unless_the_tutorial_points_at_the_packet()
    {
        var board = new GameObject("Board").AddComponent<Tapzolo.Game.Board.CubeManger>();
        _packet.board = board;
        Appear();
        // The lock is set only after the packet has appeared, so the ignored tap can be blamed on
        // the lock and not on a hidden packet.
        board.bIsClick = false;
        _packet.Tap();
        Assert.Empty(Player.OfferRequests);
        Assert.True(_packet.Visible);

        // The board stays locked from here on; bGuide alone lets the tap through, and that tap
        // uses it up.
        _packet.StartFloatingRedPacketGuide();
        _packet.Tap();
        Assert.Single(Player.OfferRequests);
        Assert.False(_packet.bGuide, "the tutorial's leave is for one tap");
    }

    [Fact]
    public void A_refused_offer_frees_the_hud_and_arms_the_packet_again()
    {
        Appear();
        _packet.Tap();
        // Invoking the stored callback plays the backend's refusal. Single also confirms that the
        // tap left exactly one request.
        Player.OfferRequests.Single()!.Invoke();
        Assert.False(Hud.Mask!.activeSelf);
        // The wait starts over in full after a refusal, so the packet needs another ten seconds.
        Seconds(10.6f);
        Assert.True(_packet.Visible);
    }

    /// <summary>
    /// Opens the panel without the floating packet: loads it, hands it an offer of 0.3 and drains
    /// the pending work so that its opening state can be checked.
    /// </summary>
    private CostomsRedPanel OpenPanel()
    {
        Panels.LoadPanel(LoadPanelType.CustomsRedPanel, false);
        Panels.FindPanel<Tapzolo.Game.Backend.ICostomsRedPanelInbox>()!.ShowOffer("+0.3元", 0.3);
        Drain();
        return Panels.FindPanel<CostomsRedPanel>()!;
    }

    [Fact]
    public void On_the_tutorial_level_the_claim_is_guided_free_of_video_and_marks_the_tutorial_done()
    {
        // The stage has to be set before the panel opens, because the opening already decides
        // between the guided and the ordinary form.
        GuidePanel.Stage = GuideStage.Step3;
        var panel = OpenPanel();
        Assert.False(panel.obj_Lock!.activeSelf);
        Assert.True(Guide.obj_event!.activeSelf);
        Assert.Equal(CostomsRedPanel.GuideFingerPos, ((RectTransform)Guide.GuideTips!.transform).anchoredPosition);

        Frames.Tap(Guide.obj_event);
        Drain();

        Assert.Single(Player.FloatingClaims);
        // Matches every ad call whose name ends in Load, so no kind of ad may be requested on the
        // guided path.
        Assert.Equal(0, Host.Ads.Calls.Count(c => c.Name.EndsWith("Load")));
        // The tutorial is left and stored as done when the claim is sent, before the answer below
        // arrives.
        Assert.Equal(GuideStage.Norml, GuidePanel.Stage);
        Assert.Equal(1, StoredAdData().nCostomCount);
        Assert.False(Guide.obj_event.activeSelf);

        // the guided answer flies gold and red bags without the bonus banner
        Panels.FindPanel<Tapzolo.Game.Backend.ICostomsRedPanelInbox>()!.CallBack(0.3, 20, true);
        Assert.False(IsCustomsOpen);
        Assert.False(RedBagGoldAni.Instance.tool!.activeSelf);
        Assert.All(RedBagGoldAni.Instance.obj_RedBag, b => Assert.True(b.activeSelf));
        Assert.All(RedBagGoldAni.Instance.Gold, g => Assert.True(g.activeSelf));
        var gain = Events.Single(e => e.Name == "red_pack_get").Props;
        Assert.Equal("level_red_pack_add", gain.getString("change_reason"));
        Assert.Equal("0.3", gain.getString("change_amount"));

        // the next opening is an ordinary one: a video is needed
        OpenPanel();
        // The panel found earlier is checked again after reopening, so the same instance is reused
        // and its lock must be set anew on each opening.
        Assert.True(panel.obj_Lock.activeSelf);
        Frames.Tap(panel.btn_Open!.gameObject);
        Drain();
        Assert.Equal(1, HostCalls("RewardAdLoad", Ids.StageRed));
    }

    /// <summary>
    /// Asks the panel manager on each use, so it reflects the state after the latest step.
    /// </summary>
    private bool IsCustomsOpen => Panels.IsOpen(LoadPanelType.CustomsRedPanel);

    [Theory]
    [InlineData(FakeShow.Watched, FakeLoad.Success, true)]
    [InlineData(FakeShow.ClosedEarly, FakeLoad.Success, false)]
    [InlineData(FakeShow.ShowFail, FakeLoad.Success, false)]
    [InlineData(FakeShow.Watched, FakeLoad.Fail, false)]
    public void The_video_claim_asks_for_the_credit_only_on_a_verified_reward_and_only_once(FakeShow show, FakeLoad load, bool claimed)
    {
        var panel = OpenPanel();
        // Both outcomes must be in place before the tap that starts the load. Only the StageRed
        // unit gets the load result of the row; other units succeed.
        Host.Ads.ShowOutcome = show;
        Host.Ads.LoadOutcome = id => id == Ids.StageRed ? load : FakeLoad.Success;

        Frames.Tap(panel.btn_Open!.gameObject);
        Drain();
        // The load and the redpack_watch event are expected in all rows, even where the video
        // fails; only the claim depends on the outcome.
        Assert.Equal(1, HostCalls("RewardAdLoad", Ids.StageRed));
        Assert.Single(Events, e => e.Name == "redpack_watch");
        Assert.Equal(claimed ? 1 : 0, Player.FloatingClaims.Count);
        Assert.True(IsCustomsOpen);

        if (!claimed) return;
        // the envelope claims like the button, but a claim on its way is not sent again
        Frames.Tap(panel.btn_Click!.gameObject);
        Drain();
        Assert.Single(Player.FloatingClaims);

        // a refused claim frees the panel: it can be closed, or claimed again
        Player.FloatingClaims.Single()!.Invoke();
        // Invoking the refusal brings up the close button at once, without waiting out the three
        // seconds.
        Assert.True(panel.btn_Exit!.gameObject.activeSelf);
        Frames.Tap(panel.btn_Click.gameObject);
        Drain();
        Assert.Equal(2, Player.FloatingClaims.Count);

        // With 0 and false the banner shows and no golden_get event is sent, unlike the guided
        // answer, which passes 20 and true.
        Panels.FindPanel<Tapzolo.Game.Backend.ICostomsRedPanelInbox>()!.CallBack(0.3, 0, false);
        Assert.False(IsCustomsOpen);
        Assert.True(RedBagGoldAni.Instance.tool!.activeSelf, "an ordinary claim shows the bonus banner");
        Assert.DoesNotContain(Events, e => e.Name == "golden_get");
    }

    /// <summary>
    /// The counter is compared with the cadence at the close. With cadence 2, a counter of 1 shows
    /// nothing and moves to 2; the next close finds 2, shows the ad and returns to 1. Cadence 1
    /// shows it on every close, and cadence 0 turns it off and leaves the counter alone.
    /// </summary>
    [Theory]
    // counter, cadence → interstitial shown, counter after
    [InlineData(1, 2, false, 2)]
    [InlineData(2, 2, true, 1)]
    [InlineData(1, 1, true, 1)]
    [InlineData(1, 0, false, 1)]
    public void The_close_shows_the_interstitial_at_its_cadence_and_closes_the_panel(int counter, int cadence, bool shown, int counterAfter)
    {
        // Stored before the panel opens, so the close works from these values.
        StoreAdData(d => { d.CostomsRedOver = counter; d.CostomsRedPlayOver = cadence; });
        var panel = OpenPanel();
        // The close button is inactive for the first three seconds, so a tap before that would not
        // reach it.
        Seconds(3.1f);
        Frames.Tap(panel.btn_Exit!.gameObject);
        Drain();

        Assert.False(IsCustomsOpen);
        Assert.Equal(shown ? 1 : 0, HostCalls("InterstitialAdShow", Ids.RedOver));
        Assert.Equal(counterAfter, StoredAdData().CostomsRedOver);
        Assert.Single(Events, e => e.Name == "redpack_close");
        // Closing is not a claim, so no credit may be asked for.
        Assert.Empty(Player.FloatingClaims);
    }
}
