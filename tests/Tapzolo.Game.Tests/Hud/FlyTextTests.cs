/*
 * Checks the short tips that fly over the HUD: one at a time, in the right colour, and not blocked
 * by a tip whose scene is gone. FlyText.bIsFly is a static flag that stays set during a flight, so
 * tests wait for it to drop before they ask for another tip.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Effects;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Tests.Hud;

public sealed class FlyTextTests : IDisposable
{
    private readonly HudFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The two names form one pattern, so the destroyed check applies to both kinds of tip, plain
    /// and gold.
    /// </summary>
    private List<string> TipsOnScreen() =>
        World.Current.FindObjectsOfType<Label>().Where(l => l.transform.parent?.gameObject.name is "TxtTips" or "GoldTips" && !l.IsDestroyed).Select(l => l.text).ToList();

    [Fact]
    public void A_second_tip_within_the_flight_is_dropped_and_the_next_one_after_it_shows()
    {
        _f.Hud.flyText(default, default, "视频加载中", false);
        _f.Host.Seconds(0.5f);
        _f.Hud.flyText(default, default, "今日次数已用完", true);
        Assert.Equal(["视频加载中"], TipsOnScreen());

        Assert.True(_f.Host.Until(() => !FlyText.bIsFly, 3f));
        // One more frame lets the finished tip leave the screen. The empty list then shows that
        // the second tip was dropped and not queued.
        _f.Host.Frame();
        Assert.Empty(TipsOnScreen());
        _f.Hud.flyText(default, default, "+100", true);
        Assert.Equal(["+100"], TipsOnScreen());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tip_s_text_takes_the_colour_it_is_given_and_without_one_keeps_its_own(bool gold)
    {
        var own = gold ? HudStyle.Brown : HudStyle.Cream;
        _f.Hud.flyText(default, HudStyle.WarningRed, "已领取", gold);
        Assert.Equal(HudStyle.WarningRed, TipLabel().color);

        Assert.True(_f.Host.Until(() => !FlyText.bIsFly, 3f));
        _f.Host.Frame();
        _f.Hud.flyText(default, null, "视频加载中", gold);
        Assert.Equal(own, TipLabel().color);
    }

    /// <summary>
    /// Fails on two tips as well as on none, so an earlier tip must have left the screen before
    /// this is called.
    /// </summary>
    private Label TipLabel() =>
        Assert.Single(World.Current.FindObjectsOfType<Label>(), l => l.transform.parent?.gameObject.name is "TxtTips" or "GoldTips" && !l.IsDestroyed);

    [Fact]
    public void A_tip_lost_with_its_scene_does_not_block_the_next()
    {
        _f.Hud.flyText(default, default, "one", false);
        // Removes the tip in mid-flight, before it can end in the normal way. The templates are
        // registered again before the next tip is made from them.
        World.Reset();
        Tapzolo.Game.Shell.Effects.TipTemplates.Register();
        var parent = GameObject.CreateUi("Screen").transform;
        Assert.NotNull(FlyText.Instantiate(parent, "two", 1f));
    }
}
