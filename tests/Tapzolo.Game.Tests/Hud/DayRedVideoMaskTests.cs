/*
 * Plays the daily red packet's video through to each unrewarded ending and checks that the HUD can
 * be used again. The constructor builds the real HUD on fake player data, the test scripts how
 * loading and showing end, and Drain lets the pending ad work finish before the mask and buttons
 * are tried.
 */
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Tests.Sdk.Fakes;
using Tapzolo.Game.Art;

namespace Tapzolo.Game.Tests.Hud;

/// <summary>The daily red packet's video on the real HUD, with the host's ad manager scripted.</summary>
public sealed class DayRedVideoMaskTests : SdkTestBase
{
    private readonly HudParts _hud;

    public DayRedVideoMaskTests()
    {
        GameArt.Prepare();
        UITool.Data = new FakeHudData();
        _hud = HudParts.Build();
        Frames.Frame();
        // Some packets must be left, or the tap would show the none-left tip and never load a
        // video.
        _hud.Bottom.UpdateDayInfo(5, 0.3);
    }

    public override void Dispose()
    {
        // The player data and backend links are static, so they are cleared here to keep them from
        // the next test.
        UITool.Data = null;
        BackendLinks.Reset();
        base.Dispose();
    }

    [Theory]
    [InlineData(FakeLoad.Success, FakeShow.ClosedEarly)] // the player skips the video
    [InlineData(FakeLoad.Success, FakeShow.ShowFail)]
    [InlineData(FakeLoad.Fail, FakeShow.Watched)]
    [InlineData(FakeLoad.Timeout, FakeShow.Watched)]
    public void A_video_that_ends_without_a_reward_leaves_the_huds_buttons_working(FakeLoad load, FakeShow show)
    {
        Host.Ads.LoadOutcome = _ => load;
        Host.Ads.ShowOutcome = show;
        Frames.Tap(_hud.Bottom.btn_DayRewad!.gameObject);
        Assert.Equal(1, Host.Ads.Count("RewardAdLoad"));
        Drain();
        Frames.Seconds(2.5f); // the loading tip a failed load shows has gone

        Assert.False(_hud.Hud.Mask!.activeSelf);
        Frames.Tap(_hud.Top.btn_Red!.gameObject);
        Assert.True(_hud.Top.obj_Tips!.activeSelf, "the cash-progress bubble answers a tap");
        // A second load request proves that the button itself recovered, not only that the mask
        // went away.
        Frames.Tap(_hud.Bottom.btn_DayRewad.gameObject);
        Assert.Equal(2, Host.Ads.Count("RewardAdLoad"));
    }
}
