/*
 * Plays the daily box's prize show in simulated time and checks what the panel lets the player do
 * at each stage. A test opens the panel, taps the box button, hands over the backend's prizes with
 * Opened, lets Seconds pass and then taps the opened box to collect. ShowLength, built from the
 * panel's own timing constants, tells how long to wait before that last tap counts. The fake
 * player counts state requests, refreshes and openings, which shows what the panel asked for.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Activities;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.Activities;

/// <summary>An opening's show: the prize cards rise, turn and settle on their places, and a tap collects them once the last has turned.</summary>
public sealed class DayBoxRevealTests : DayBoxTestBase
{
    /// <summary>Seconds from the answer until the last of <paramref name="cards"/> cards has turned.</summary>
    private static float ShowLength(int cards) =>
        DayBoxPanel.CardsDelay + (cards - 1) * DayBoxReveal.CardGap
        + DayBoxReveal.RiseTime + DayBoxReveal.SettleTime + DayBoxReveal.PlaceTime + DayBoxReveal.TurnTime;

    /// <summary>
    /// 999 and 2500 lie on either side of the switch to thousands, and 2500 is expected as "+2K"
    /// with its half not shown. Kind 0 carries the 元 unit, kind 1 a bare number.
    /// </summary>
    public static TheoryData<(int Type, double Amount)[], int[], string[]> Openings => new()
    {
        // three prizes take places 0, 1 and 2; a single prize the middle one; from 1000 on the amount shows in thousands
        { [(0, 0.05), (1, 12), (1, 2500)], [0, 1, 2], ["+0.05元", "+12", "+2K"] },
        { [(0, 0.03)], [1], ["+0.03元"] },
        { [(1, 999)], [1], ["+999"] },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_cards_settle_face_up_on_their_places_and_only_then_can_be_collected((int Type, double Amount)[] prizes, int[] places, string[] texts)
    {
        var panel = Open();
        Frames.Tap(panel.btn_BoxClick!.gameObject);
        Opened(prizes);
        Assert.True(panel.obj_BoxAni!.activeSelf);
        Seconds(DayBoxPanel.CardsDelay - 0.1f);
        Assert.Empty(panel.obj_Lottery);

        // The answer is now ShowLength - 0.15 s old: CardsDelay - 0.1 s passed above, so that part
        // is taken off here. The 0.3 s wait below ends 0.15 s past the show, so the two sets of
        // checks bracket the moment the last card has turned.
        Seconds(ShowLength(prizes.Length) - DayBoxPanel.CardsDelay + 0.1f - 0.15f);
        Assert.False(panel.bIsClick, "the last card is still turning");
        Assert.False(IsTappable(panel.obj_BoxAni));
        Seconds(0.3f);
        Assert.True(panel.bIsClick);
        Assert.True(IsTappable(panel.obj_BoxAni));

        Assert.Equal(prizes.Length, panel.obj_Lottery.Count);
        for (var k = 0; k < prizes.Length; k++)
        {
            var card = panel.obj_Lottery[k];
            Assert.Equal(DayBoxItemTemplates.PathOf(prizes[k].Type), card.gameObject.name);
            // places[k] is an index into panel.pos, so a lone prize must lie on pos[1] although it
            // is card 0 in the list.
            Assert.True(Vector3.Distance(new Vector3(panel.pos[places[k]], 0f), card.transform.localPosition) < 0.01f, $"card {k} on place {places[k]}");
            Assert.Equal(Vector3.One, card.transform.localScale);
            Assert.True(card.FaceUp);
            Assert.Equal(texts[k], card.Txt_Count!.text);
        }
    }

    [Fact]
    public void While_the_prizes_come_out_nothing_else_opens_or_closes_and_the_collection_frees_the_panel()
    {
        var panel = Open(common: 5, advanced: 3);
        Frames.Tap(panel.btn_BoxClick!.gameObject);
        Opened((0, 0.05), (1, 12), (1, 8));
        Seconds(1f);
        // the opened box covers the panel: the close and the boxes are out of reach
        Assert.False(IsTappable(panel.btn_Exit!.gameObject));
        Assert.False(IsTappable(panel.btn_BoxClick.gameObject));
        Assert.False(panel.bIsExit);

        // With the second already spent, this wait ends a full second after the last card has
        // turned, so the tap counts as a collection.
        Seconds(ShowLength(3));
        Frames.Tap(panel.obj_BoxAni!);
        Assert.False(panel.obj_BoxAni!.activeSelf);
        Assert.True(panel.bIsExit);
        Assert.Equal(1, Player.Refreshes);
        // One request came from opening the panel, the other has been made by the time the prizes
        // are collected.
        Assert.Equal(2, Player.StateRequests);
        var reward = Events.Single(e => e.Name == "daily_chest_reward").Props;
        // Coin prizes are summed for the event, 12 + 8 = 20, while red packets are reported apart
        // from them as 0.05.
        Assert.Equal(("高级", "0.05", "20"), (reward.getString("chest_type"), reward.getString("redpack_counts"), reward.getString("chest_coin_counts")));

        // The second state request is still unanswered here, so the next opening must not depend
        // on that answer.
        Frames.Tap(panel.btn_BoxClick.gameObject);
        Assert.Equal(2, Player.Openings.Count);
    }

    [Theory]
    // prizes → coins fly, red packets fly
    [InlineData(new[] { 0 }, false, true)]
    [InlineData(new[] { 1 }, true, false)]
    [InlineData(new[] { 0, 1, 1 }, true, true)]
    [InlineData(new[] { 0, 0, 0 }, false, true)]
    public void The_collection_flies_coins_and_red_packets_for_what_was_won(int[] types, bool coins, bool redPackets)
    {
        var panel = Open();
        Frames.Tap(panel.btn_BoxClick!.gameObject);
        Opened(types.Select(t => (t, t == 0 ? 0.02 : 9.0)).ToArray());
        Seconds(ShowLength(types.Length) + 0.1f);
        Frames.Tap(panel.obj_BoxAni!);
        Frames.Frame();

        Assert.Equal(coins, panel.Gold.Any(g => g.activeSelf));
        Assert.Equal(redPackets, panel.obj_RedBag.Any(g => g.activeSelf));
        // Icons leave one LaunchGap apart, so the wait covers a gap for each of the FlyIcons on
        // top of one full drop and flight. After it every icon must be switched off again.
        Seconds(DayBoxReveal.DropTime + DayBoxReveal.FlyTime + DayBoxPanel.FlyIcons * DayBoxReveal.LaunchGap + 0.1f);
        Assert.All(panel.Gold.Concat(panel.obj_RedBag), g => Assert.False(g.activeSelf));
    }

    [Fact]
    public void An_answer_that_arrives_after_the_panel_closed_shows_nothing_and_refreshes_the_hud()
    {
        var panel = Open();
        Frames.Tap(panel.btn_BoxClick!.gameObject);
        // The refusal ends the wait for an answer before the exit is tapped. The prizes handed
        // over below then reach a panel that FindPanel still finds although it is closed.
        Player.Openings.Single().Refused!.Invoke();
        Frames.Tap(panel.btn_Exit!.gameObject);
        Assert.False(IsOpen);

        Opened((0, 0.05));
        // A second past CardsDelay, cards would already exist if the late answer had started the
        // show.
        Seconds(DayBoxPanel.CardsDelay + 1f);
        Assert.False(panel.obj_BoxAni!.activeSelf);
        Assert.Empty(panel.obj_Lottery);
        Assert.Equal(1, Player.Refreshes);

        // opened again, the panel is free to use
        Panels.LoadPanel(LoadPanelType.DayBoxPanel, false);
        // Loading the panel just sends a state request, so the test has to answer it before the
        // box can be tapped.
        Answer();
        Frames.Tap(panel.btn_BoxClick.gameObject);
        Assert.Equal(2, Player.Openings.Count);
    }

    private static bool IsTappable(GameObject obj) => ScreenTargets.Tappable().Any(t => t.Object == obj);
}
