/*
 * Plays the reward icons' flights over a real HUD and checks where the icons are at chosen
 * moments. Each test starts a flight with PlayAni, then moves game time on by hand through Frames
 * and Seconds, so the checks depend on the order and length of those steps. The flight is one
 * shared instance that the base fixture sets up before each test, and the last test also connects
 * it to the HUD counters.
 */
using System.Numerics;
using Tapzolo.Game.Backend;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Shell;

namespace Tapzolo.Game.Tests.RedPackets;

public sealed class RedBagGoldAniTests : RedPacketTestBase
{
    private static RedBagGoldAni Flight => RedBagGoldAni.Instance;

    [Theory]
    [InlineData(RedBagGoldAni.GoldFlight)]
    [InlineData(RedBagGoldAni.RedBagFlight)]
    public void Icons_fly_one_after_another_and_land_on_their_hud_counter(int nType)
    {
        Frames.Frame();
        var icons = nType == RedBagGoldAni.GoldFlight ? Flight.Gold : Flight.obj_RedBag;
        var others = nType == RedBagGoldAni.GoldFlight ? Flight.obj_RedBag : Flight.Gold;
        var target = nType == RedBagGoldAni.GoldFlight ? Hud.Txt_Golden!.transform.parent! : Hud.Txt_Moneny!.transform.parent!;

        Flight.PlayAni(nType, 0.5f);
        Frames.Frame();
        Assert.All(icons, i => Assert.True(i.activeSelf));
        Assert.All(others, i => Assert.False(i.activeSelf));

        // the first has dropped and started towards the counter while the last has just left
        Seconds(0.55f);
        // Distances are compared rather than exact positions, which proves the staggered start
        // without fixing the path.
        Assert.True(Vector3.Distance(icons[0].transform.position, target.position) < Vector3.Distance(icons[^1].transform.position, target.position));

        Seconds(1.1f);
        Assert.All(icons, i => Assert.False(i.activeSelf));
        Assert.False(Flight.IsFlying);

        // a second flight starts from the recorded positions again
        Flight.PlayAni(nType, 0.5f);
        Frames.Frame();
        var starts = nType == RedBagGoldAni.GoldFlight ? Flight.GoldPos : Flight.RedBagPps;
        // PlayAni was called one frame ago, so the icon may have moved a little; 10 units allow
        // for that but not for a start from the counter.
        Assert.True(Vector3.Distance(icons[0].transform.localPosition, starts[0]) < 10f);
    }

    [Fact]
    public void The_bonus_shows_its_banner_for_a_second_then_both_flights_go_together()
    {
        Frames.Frame();
        Flight.PlayAni(RedBagGoldAni.BonusFlight, 1.2f);
        Assert.True(Flight.tool!.activeSelf);
        Assert.Equal("获得翻倍奖励+1.2元", Flight.Moneny!.text);
        Assert.All(Flight.Gold, g => Assert.False(g.activeSelf));

        // The banner holds the icons back for one second, so 1.05 is just past the change, and 1.7
        // more covers the whole flight.
        Seconds(1.05f);
        Assert.False(Flight.tool.activeSelf);
        Assert.All(Flight.Gold, g => Assert.True(g.activeSelf));
        Assert.All(Flight.obj_RedBag, b => Assert.True(b.activeSelf));
        Seconds(1.7f);
        Assert.False(Flight.IsFlying);
    }

    [Fact]
    public void The_hud_counters_show_a_credit_when_its_flight_lands_not_when_the_server_answers()
    {
        var data = new Tapzolo.Game.Tests.Hud.FakeHudData { Reward = 0.3, Gloden = 100 };
        UITool.Data = data;
        Hud.Flight = Flight;
        data.Announce();
        Frames.Frame();
        Assert.Equal("0.3元", Hud.Txt_Moneny!.text);

        // the claim's answer starts the flight, then the refreshed balance arrives while the icons are in the air
        Flight.PlayAni(RedBagGoldAni.BonusFlight, 0.2f);
        data.Reward = 0.5;
        data.Gloden = 130;
        data.Announce();
        // At 1.5 seconds the banner is gone and the icons are in the air, so the counters must
        // still read 0.3 and 100 although the data already says 0.5 and 130.
        Seconds(1.5f);
        Assert.True(Flight.IsFlying);
        Assert.Equal("0.3元", Hud.Txt_Moneny.text);
        Assert.Equal("100", Hud.Txt_Golden!.text);

        Frames.Until(() => !Flight.IsFlying, 5f);
        // One more frame lets the HUD show the new balance after the landing.
        Frames.Frame();
        Assert.Equal("0.5元", Hud.Txt_Moneny.text);
        Assert.Equal("130", Hud.Txt_Golden.text);
        UITool.Data = null;
    }
}
