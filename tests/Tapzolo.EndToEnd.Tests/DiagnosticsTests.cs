using Tapzolo.EndToEnd.Tests.Fixtures;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Diagnostics;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Sdk;
using Tapzolo.Host;
using Tapzolo.Tests.Shared;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// The function test against the real desktop host, server and ad network: the host's dialogs are drawn on its
/// layer and answered through the pointer, its ads play on its own screen, and each check's line shows what came back.
/// </summary>
public sealed class DiagnosticsTests : IClassFixture<ServerProcess>
{
    private readonly ServerProcess _server;

    public DiagnosticsTests(ServerProcess server) => _server = server;

    [Fact]
    public void The_function_test_runs_every_check_in_turn_against_the_real_host_and_server()
    {
        using var adNetwork = new AdNetworkProcess(_server, TimeSpan.FromMilliseconds(200));
        var folder = GameRun.NewDataFolder();
        using var run = new GameRun(_server.Url, folder, s => s.Ads.Url = adNetwork.Url, start: false,
            dialogs: new WindowDialogs("desktop-wechat"), adPlayer: new WindowAdPlayer());
        var screen = (FunctionTest)DiagnosticsScene.Start(DiagnosticsScene.Function);
        screen.feedSeconds = 1f;
        run.Frames.Tap(screen.btnStart!.gameObject);

        // each dialog holds the run until it is answered, here by its first choice (adult, confirm, allow, cancel the account)
        foreach (var dialog in new[] { "RealNameDialog", "AboutDialog", "HelpDialog", "WeChatDialog", "CancelAccountDialog" })
        {
            run.Until(() => World.Current.Find(dialog) is { activeInHierarchy: true }, "the " + dialog);
            var first = World.Current.Find(dialog)!.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Button0");
            run.Frames.Tap(first.gameObject);
        }
        run.Until(() => OnceTaskQueue.Instance is { currentTask: null, PendingCount: 0 }, "the end of the run", 60);

        var lines = new Dictionary<string, OziRToggleEx?>
        {
            ["init3rd"] = screen.init3rd, ["touristLogin"] = screen.touristLogin, ["init"] = screen.init, ["authenti"] = screen.authenti,
            ["about"] = screen.about, ["help"] = screen.help, ["splash"] = screen.splash, ["reward"] = screen.reward,
            ["insertAd"] = screen.insertAd, ["feedAd"] = screen.feedAd, ["wxLogin"] = screen.wxLogin, ["cancel"] = screen.cancel,
        };
        foreach (var (name, line) in lines) Assert.True(line!.Result == "通过", name + " shows " + line.Result + "; log: " + run.Errors);
        // the payout of an empty request is refused by the host: it names no tier
        Assert.Equal("未通过", screen.withdrawal!.Result);
        Assert.Equal("未测试", screen.antiAddi!.Result);
        Assert.StartsWith("desk-", SdkMain.Instance.queryID);
        Assert.Contains(" Init3rdTask OK :" + SdkMain.Instance.queryID, run.LogLines);
        // the WeChat login bound the account, and its cancellation unbound it again
        Assert.Contains(run.LogLines, l => l.Contains(" CancleAccountSuccess!  "));
        Assert.False(SdkLocalCacal.Instance.GetSdkData().wxLogined);
    }
}
