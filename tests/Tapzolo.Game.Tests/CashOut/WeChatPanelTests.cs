/*
 * Exercises the WeChat binding panel as a payout button opens it: consent, login, failure,
 * repeated taps and the agreement links. OpenFromPayout calls WeChatBinding.BoundOrAsk, which
 * returns false for an unbound player, opens the panel and hands it a continuation. A successful
 * login stores the openid, closes the panel and runs that continuation, which adds one to
 * _continued. The fake host in Host.Risk decides how a login ends, and a test changes its answer
 * before tapping the login button.
 */
using Tapzolo.Game.Ads;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.CashOut;

public sealed class WeChatPanelTests : AccountTestBase
{
    /// <summary>
    /// Counts how often the payout went on; 0 means the continuation has not run, and anything
    /// above the expected count means it ran twice for one request.
    /// </summary>
    private int _continued;

    /// <summary>A payout button of a player without WeChat: it asks for the binding and goes on after it.</summary>
    private WeChatPanel OpenFromPayout()
    {
        // False is also the check that the test starts from an unbound player; a bound one would
        // run the continuation at once and no panel would open.
        Assert.False(WeChatBinding.BoundOrAsk(() => _continued++));
        Settle();
        Assert.True(IsOpen(LoadPanelType.WeChatPanel));
        return Panel<WeChatPanel>();
    }

    /// <summary>
    /// The event carries its value in a property of the same name: "0" after a successful login,
    /// "1" after a failed one, listed in the order sent.
    /// </summary>
    private IEnumerable<string> FirstLoginValues =>
        Events.Where(e => e.Name == WeChatPanel.FirstLoginEvent).Select(e => e.Props.getString(WeChatPanel.FirstLoginEvent));

    private static string StoredOpenid() => SdkLocalCacal.Instance.GetAnyData<TouristLoginJsonData>(ADHandler.OpenidData).openid;

    [Fact]
    public void Without_consent_nothing_is_sent_and_the_player_is_told_to_tick_the_box()
    {
        var panel = OpenFromPayout();

        Tap(panel.btn_Wechat!);

        Assert.Contains(WeChatPanel.NoConsentTip, Tips());
        // Consent is checked before the host is called, so a missing tick costs no login request.
        Assert.Equal(0, HostCalls("vchatLogin"));
        Assert.True(IsOpen(LoadPanelType.WeChatPanel));
        Assert.Equal(0, _continued);
        Assert.Equal(WeChatPanel.TipsText, panel.Tips!.text);
    }

    [Fact]
    public void A_login_binds_wechat_reports_the_openid_closes_the_panel_and_goes_on_with_the_payout_once()
    {
        // Set on the fake host before the login, so the stored openid and version below can be
        // traced to its answer.
        Host.Risk.User.openid = "o-wx-77";
        Host.Risk.User.version = "2.5";
        var panel = OpenFromPayout();

        Tap(panel.toggle!);
        Tap(panel.btn_Wechat!);

        Assert.Equal(1, HostCalls("vchatLogin"));
        Assert.Equal("o-wx-77", StoredOpenid());
        Assert.Equal("2.5", CachedUser.version);
        Assert.True(Main.IsWxLogined());
        Assert.Equal(1, Player.TokenUpdates);
        Assert.Contains(WeChatPanel.LoginSucceededTip, Tips());
        Assert.False(IsOpen(LoadPanelType.WeChatPanel));
        Assert.Equal(1, _continued);
        Assert.Equal(["0"], FirstLoginValues);
        Assert.Equal(2, AdData.Read().nLoginType);

        // bound now: the next payout goes straight on, no panel
        Assert.True(WeChatBinding.BoundOrAsk(() => _continued++));
        Assert.Equal(2, _continued);
        Assert.False(IsOpen(LoadPanelType.WeChatPanel));

        // a second login on this installation is not its first one
        Panels.LoadPanel(LoadPanelType.WeChatPanel, false);
        Settle();
        // The box is not ticked again: the same panel object is reused and keeps its tick, so this
        // tap goes straight to the host.
        Tap(panel.btn_Wechat!);
        Assert.Equal(2, HostCalls("vchatLogin"));
        Assert.Equal(["0"], FirstLoginValues);
        // This time the panel was loaded without BoundOrAsk, so the login has no payout to go on
        // with and the count stays at 2.
        Assert.Equal(2, _continued);
    }

    [Fact]
    public void A_failed_login_is_reported_every_time_and_leaves_the_panel_open_and_nothing_bound()
    {
        Host.Risk.OnVchatLogin = cb => OffThread.Run(() => cb.onFail(FakeRiskCentre.FailAnswer("100002")));
        var panel = OpenFromPayout();
        Tap(panel.toggle!);

        Tap(panel.btn_Wechat!);
        Tap(panel.btn_Wechat!);

        Assert.Equal(2, HostCalls("vchatLogin"));
        // Both failures are reported, unlike a repeated success, which adds no second value.
        Assert.Equal(["1", "1"], FirstLoginValues);
        Assert.Contains(WeChatPanel.LoginFailedTip, Tips());
        Assert.Contains("微信登陆失败", Infos);
        Assert.True(IsOpen(LoadPanelType.WeChatPanel));
        Assert.False(Main.IsWxLogined());
        Assert.Equal("", StoredOpenid());
        Assert.Equal(0, Player.TokenUpdates);
        Assert.Equal(0, _continued);
        Assert.NotEqual(2, AdData.Read().nLoginType);
    }

    [Fact]
    public void Opening_the_panel_again_drops_the_continuation_an_earlier_opener_left()
    {
        var panel = OpenFromPayout();
        // Closing without a login leaves the payout's continuation unused; the next opening must
        // not run it for someone else.
        Tap(CloseButton(panel));
        Assert.False(IsOpen(LoadPanelType.WeChatPanel));

        // another opener that asks for no continuation
        Panels.LoadPanel(LoadPanelType.WeChatPanel, false);
        Settle();
        Assert.Null(panel.Callback);
        Tap(panel.toggle!);
        Tap(panel.btn_Wechat!);

        Assert.True(Main.IsWxLogined());
        Assert.Equal(0, _continued);
    }

    [Fact]
    public void A_second_tap_while_the_host_is_logging_in_starts_no_second_login()
    {
        // The callback is kept and not answered, which holds the login open between the two taps.
        IWXCallBack? pending = null;
        Host.Risk.OnVchatLogin = cb => pending = cb;
        var panel = OpenFromPayout();
        Tap(panel.toggle!);

        Tap(panel.btn_Wechat!);
        Tap(panel.btn_Wechat!);
        Assert.Equal(1, HostCalls("vchatLogin"));

        OffThread.Run(() => pending!.onSuccess(Host.Risk.LoginAnswer()));
        // Drain comes before the count is read, because the answer arrives outside the tap that
        // asked for it.
        Drain();
        Assert.Equal(1, _continued);
    }

    [Fact]
    public void The_agreement_links_open_the_hosts_addresses_in_the_browser()
    {
        var panel = OpenFromPayout();

        Tap(panel.btn_privacy!);
        Tap(panel.btn_userUrl!);

        // The list is compared in tap order, so swapped addresses would fail: privacy first, then
        // the user agreement.
        Assert.Equal(["https://example.invalid/p", "https://example.invalid/a"], OpenedUrls.Select(u => u.AbsoluteUri));
        Assert.False(panel.toggle!.isOn);
    }

    [Fact]
    public void Agreement_links_the_host_did_not_deliver_open_nothing()
    {
        // Only this one host call throws, yet neither link opens, so both buttons depend on it.
        Host.Risk.Throwing.Add("getUserAgreementUrl");
        var panel = OpenFromPayout();

        Tap(panel.btn_privacy!);
        Tap(panel.btn_userUrl!);

        Assert.Empty(OpenedUrls);
    }
}
