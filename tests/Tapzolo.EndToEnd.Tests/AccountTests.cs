using Tapzolo.App.Autoplay;
using Tapzolo.Engine;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Tests.Shared;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// WeChat binding and account removal from a first launch, against the real server and the desktop host: the
/// binding is asked for the way a payout asks for it and done through the panel; the removal through the HUD's
/// avatar; a second start of the same installation then logs in as somebody new.
/// </summary>
public sealed class AccountTests : IClassFixture<ServerProcess>
{
    private const string ProductId = "tapzolo";
    private readonly ServerProcess _server;

    public AccountTests(ServerProcess server) => _server = server;

    [Fact]
    public void Binding_wechat_through_the_panel_binds_it_on_the_server_and_removing_the_account_makes_the_next_start_a_new_login()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tapzolo-account-" + Guid.NewGuid().ToString("N"));
        try
        {
            string oldId;
            using (var game = new LevelLoopGame(_server, dataFolder: folder))
            {
                PastTheTutorial(game);
                oldId = SdkLocalCacal.Instance.GetSdkData().id;
                Assert.Equal(AccountServerView.NotBound, AccountServerView.PayoutRefusal(_server.Url, ProductId));

                // a payout of a player without WeChat asks for the binding and goes on once it is done
                var continued = 0;
                Assert.False(WeChatBinding.BoundOrAsk(() => continued++));
                var wechat = Shown<WeChatPanel>(game);
                game.Frames.Tap(wechat.btn_Wechat!.gameObject);
                game.Frames.Seconds(0.5f);
                Assert.Equal(0, continued);
                Assert.False(SdkMain.Instance.IsWxLogined());

                game.Frames.Tap(wechat.toggle!.gameObject);
                game.Frames.Tap(wechat.btn_Wechat!.gameObject);
                game.Until(() => continued == 1, "the payout to go on after the WeChat login");
                Assert.False(wechat.gameObject.activeInHierarchy);
                Assert.True(SdkMain.Instance.IsWxLogined());
                Assert.StartsWith("o", SdkLocalCacal.Instance.GetAnyData<TouristLoginJsonData>(ADHandler.OpenidData).openid);
                Assert.Equal(oldId, SdkLocalCacal.Instance.GetSdkData().id);
                // the server holds the binding: the payout is now refused only for its missing option
                var refusal = AccountServerView.PayoutRefusal(_server.Url, ProductId);
                Assert.NotEqual(AccountServerView.NotBound, refusal);
                Assert.Contains("987654", refusal);

                // removal, from the HUD's avatar
                game.Frames.Tap(game.Hud.WechatImage!.gameObject);
                var player = Shown<PlayerPanel>(game);
                game.Frames.Tap(player.btn_Remove!.gameObject);
                var removal = Shown<PlayerRemovePanel>(game);
                foreach (var box in removal.toggles) game.Frames.Tap(box.gameObject);
                game.Frames.Tap(removal.btn_Remove!.gameObject);
                game.Until(() => AppInfo.IsQuitting, "the game to quit after the account was removed");
                Assert.Equal(0, SdkLocalCacal.Instance.GetSdkData().loginType);
                Assert.Equal("", SdkLocalCacal.Instance.GetAnyData<TouristLoginJsonData>(ADHandler.OpenidData).openid);
            }

            using (var again = new LevelLoopGame(_server, dataFolder: folder))
            {
                again.Until(() => PlayerManger.Instance is { Stage_num: > 0 } && again.Board.Grid.CubeCount > 0, "the second start to reach the board");
                var newId = SdkLocalCacal.Instance.GetSdkData().id;
                Assert.NotEqual(oldId, newId);
                Assert.Equal(1, LevelLoopServerView.Read(_server.Url, ProductId).stage_num);
                Assert.False(SdkMain.Instance.IsWxLogined());
                Assert.Equal(AccountServerView.NotBound, AccountServerView.PayoutRefusal(_server.Url, ProductId));
            }
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public void A_wechat_already_bound_to_another_account_is_refused_by_the_server_and_the_panel_stays_for_another_try()
    {
        // a server of its own: the other test binds the same desktop WeChat
        using var server = new ServerProcess();
        using (var first = new LevelLoopGame(server))
        {
            PastTheTutorial(first);
            TickAndLogIn(first, Ask(first));
            first.Until(() => SdkMain.Instance.IsWxLogined(), "the first installation to bind WeChat");
        }

        // another installation, another account, the same WeChat
        using var second = new LevelLoopGame(server);
        PastTheTutorial(second);
        var continued = 0;
        Assert.False(WeChatBinding.BoundOrAsk(() => continued++));
        var panel = Shown<WeChatPanel>(second);
        TickAndLogIn(second, panel);
        second.Until(() => Tips().Contains(WeChatPanel.LoginFailedTip), "the refused login's tip");
        second.Frames.Seconds(0.5f);

        Assert.True(panel.gameObject.activeInHierarchy);
        Assert.Equal(0, continued);
        Assert.False(SdkMain.Instance.IsWxLogined());
        Assert.Equal("", SdkLocalCacal.Instance.GetAnyData<TouristLoginJsonData>(ADHandler.OpenidData).openid);
        Assert.Equal(AccountServerView.NotBound, AccountServerView.PayoutRefusal(server.Url, ProductId));
        // the refusal changed nothing for the game: it still plays
        Assert.True(second.Board.Grid.CubeCount > 0);
    }

    private static WeChatPanel Ask(LevelLoopGame game)
    {
        Assert.False(WeChatBinding.BoundOrAsk(null));
        return Shown<WeChatPanel>(game);
    }

    private static void TickAndLogIn(LevelLoopGame game, WeChatPanel panel)
    {
        game.Frames.Tap(panel.toggle!.gameObject);
        game.Frames.Tap(panel.btn_Wechat!.gameObject);
    }

    private static List<string> Tips() =>
        World.Current.FindObjectsOfType<Label>().Where(l => l.transform.parent?.gameObject.name is "TxtTips" && !l.IsDestroyed).Select(l => l.text).ToList();

    /// <summary>The screen bot plays the two tutorial levels; it stops once the third level's board rests.</summary>
    private static void PastTheTutorial(LevelLoopGame game)
    {
        var bot = PlayerBot.Start();
        game.Until(() => PlayerManger.Instance?.Stage_num >= 3, "the bot to pass the tutorial levels", seconds: 90);
        GameObject.Destroy(bot.gameObject);
        game.WaitForPlay(3);
    }

    /// <summary>The open panel of that kind once its scale-in has ended, where a player would press it.</summary>
    private static T Shown<T>(LevelLoopGame game) where T : Component
    {
        T? panel = null;
        game.Until(() => (panel = PanelManager.Current?.FindPanel<T>()) is { gameObject.activeInHierarchy: true } p && p.transform.localScale.X >= 1f,
            typeof(T).Name + " to open");
        game.Frames.Frame();
        return panel!;
    }
}
