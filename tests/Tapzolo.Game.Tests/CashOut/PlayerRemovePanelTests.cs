/*
 * Drives account removal as a player does it, from the HUD's avatar through the player panel to
 * the removal panel, and checks what reaches the host, the log, the events and the cached login.
 * The constructor stores a WeChat login before a test begins, so a cleared login can be told from
 * a kept one. OpenRemoval performs the taps that lead to the panel; the tests then tick boxes and
 * press the buttons. Cancelling clears the local login and quits the game, while a refusal leaves
 * both as they were.
 */
using Tapzolo.Engine.Application;
using Tapzolo.Game.Ads;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.CashOut;

public sealed class PlayerRemovePanelTests : AccountTestBase
{
    public PlayerRemovePanelTests()
    {
        // The login type starts at 2 and the openid is non-empty, so the 0 and "" expected after a
        // cancellation can only come from the clearing.
        SdkLocalCacal.Instance.SetSdkData(new SdkDataSet { id = "u-9", nickname = "小鱼", loginType = 2, wxLogined = true });
        SdkLocalCacal.Instance.SetAnyData(ADHandler.OpenidData, new TouristLoginJsonData { openid = "o-wx-9" });
    }

    /// <summary>From the HUD's avatar to the removal panel, as the player goes.</summary>
    private PlayerRemovePanel OpenRemoval()
    {
        Tap(Hud.WechatImage!);
        Settle();
        Tap(Panel<PlayerPanel>().btn_Remove!);
        Settle();
        // The removal panel takes the player panel's place instead of lying over it; closing it
        // brings the player panel back.
        Assert.False(IsOpen(LoadPanelType.Player));
        Assert.True(IsOpen(LoadPanelType.PlayerRemove));
        return Panel<PlayerRemovePanel>();
    }

    private static string StoredOpenid() => SdkLocalCacal.Instance.GetAnyData<TouristLoginJsonData>(ADHandler.OpenidData).openid;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Any_box_left_unticked_stops_the_removal(int leftOut)
    {
        var panel = OpenRemoval();
        Assert.Equal(3, panel.toggles.Length);
        // With leftOut 1, boxes 0 and 2 are ticked, so two out of three must still be refused,
        // whichever one is missing.
        for (var i = 0; i < panel.toggles.Length; i++)
            if (i != leftOut) Tap(panel.toggles[i]);

        Tap(panel.btn_Remove!);

        Assert.Contains(PlayerRemovePanel.NotAllTickedTip, Tips());
        Assert.Equal(0, HostCalls("cancleAccount"));
        Assert.False(AppInfo.IsQuitting);
    }

    [Fact]
    public void With_every_box_ticked_the_account_is_cancelled_the_local_login_cleared_and_the_game_quits()
    {
        var quits = 0;
        // Counting the requests, instead of noting that one came, makes a second quit fail the
        // test too.
        AppInfo.QuitRequested += () => quits++;
        var panel = OpenRemoval();
        foreach (var box in panel.toggles) Tap(box);

        Tap(panel.btn_Remove!);

        Assert.Equal(1, HostCalls("cancleAccount"));
        Assert.Contains("u-9", Infos);
        Assert.Equal(0, CachedUser.loginType);
        Assert.False(Main.IsWxLogined());
        Assert.Equal("", StoredOpenid());
        Assert.Contains("注销账号成功", Infos);
        Assert.Contains(Events, e => e.Name == "user_logoff_complete" && e.Props.getString("btn_click") == "1");
        Assert.Contains(Events, e => e.Name == "user_logoff_show");
        Assert.Equal(1, quits);
    }

    [Fact]
    public void A_refused_removal_keeps_the_login_and_the_panel_and_can_be_tried_again()
    {
        Host.Risk.OnCancleAccount = cb => OffThread.Run(cb.CancleAccountFail);
        var panel = OpenRemoval();
        foreach (var box in panel.toggles) Tap(box);

        Tap(panel.btn_Remove!);
        // Pressed again without touching the boxes: the ticks outlive a refusal, and the second
        // press must reach the host as well.
        Tap(panel.btn_Remove!);

        Assert.Equal(2, HostCalls("cancleAccount"));
        Assert.Contains("注销账号失败", Infos);
        Assert.Equal(2, CachedUser.loginType);
        Assert.Equal("o-wx-9", StoredOpenid());
        Assert.True(IsOpen(LoadPanelType.PlayerRemove));
        Assert.False(AppInfo.IsQuitting);
    }

    [Fact]
    public void Closing_the_removal_panel_goes_back_to_the_player_panel_whose_close_frees_the_board()
    {
        var panel = OpenRemoval();

        Tap(panel.btn_Close!);
        Settle();
        Assert.False(IsOpen(LoadPanelType.PlayerRemove));
        Assert.True(IsOpen(LoadPanelType.Player));

        // The board stays blocked until this second close, which must also take the mask away.
        Tap(CloseButton(Panel<PlayerPanel>()));
        Assert.True(Board.bIsClick);
        Assert.True(Panels.CheckIsCubeClick());
        Assert.False(Panels.obj_Mask!.activeSelf);
    }
}
