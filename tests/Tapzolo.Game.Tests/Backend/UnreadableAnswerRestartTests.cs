/*
 * Runs the boot and the game screen end to end against a scripted backend, to show that a player
 * can get out of the break-off panel. Each test plants a broken answer before BootScene.Start,
 * runs frames until the panel is up, swaps in a good answer and only then taps the restart.
 * Request and login counts then show how far back the restart went. The settings, links and panel
 * manager are static, so the constructor and Dispose bracket each test to keep state from leaking
 * into the next.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Board;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Boot;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Tests.Sdk.Fakes;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.Backend;

/// <summary>
/// The whole boot and game screen over the scripted host and a scripted backend: an answer that lacks what the
/// waiting flow reads puts the break-off panel up, and its restart, tapped, brings the player into the game.
/// </summary>
public sealed class UnreadableAnswerRestartTests : SdkTestBase
{
    private const string ConfigPath = "/api/backend/game_config_messages/gain_rules";
    private readonly ScriptedGame _game = new();
    private readonly ScriptedServer _server;

    public UnreadableAnswerRestartTests()
    {
        _game.Answers[ConfigPath] = ScriptedGame.Envelope("{\"CloudConfig\":[]}");
        // The server gets the Answer method rather than a snapshot of the table, so an entry that
        // a test replaces later is what the next request receives.
        _server = new ScriptedServer(_game.Answer);
        BackendSettings.Current = new BackendSettings(_server.Url, _server.Url);
        BootScene.RegisterTemplates();
    }

    public override void Dispose()
    {
        BackendSettings.Current = null;
        BackendLinks.Reset();
        BoardLinks.Reset();
        PanelManager.Current = null;
        base.Dispose();
        _server.Dispose();
    }

    private int Asked(string path) => _server.Paths.Count(p => p == path);

    private int Logins => Host.Risk.CallNames.Count(n => n == "touristLogin");

    /// <summary>
    /// Arguments are evaluated left to right, so Errors is joined after the wait and the failure
    /// message includes what was logged during it.
    /// </summary>
    private void Until(Func<bool> condition, string what) =>
        Assert.True(Frames.UntilReal(condition, TimeSpan.FromSeconds(20)), "timed out waiting for " + what + "; errors: " + string.Join(" | ", Errors));

    /// <summary>
    /// Stage_num is still 0 after a refresh that could not be read, so a registered screen alone
    /// does not count as being in the game.
    /// </summary>
    private static bool InTheGame => UIMgr.Registered != null && PlayerManger.Instance is { Stage_num: > 0 } && !GameBreakOffShown;

    private static bool GameBreakOffShown => GameManger.Instance?.IsOpen(LoadPanelType.BreakOffPanel) == true;

    [Fact]
    public void A_configuration_answer_without_its_table_stops_the_boot_at_the_break_off_panel_and_the_tapped_restart_loads_it_again()
    {
        _game.Answers[ConfigPath] = "{\"status\":0,\"message\":\"\"}";
        BootScene.Start(bIsOfficial: false);
        Until(() => LoadMgr.Registered?.IsBreakOffShown == true, "the boot's break-off panel");

        Assert.Contains(ReadJsondata.UnreadablePrefix + ConfigPath + " 字段：data: missing", Errors);
        Assert.Null(UIMgr.Registered);
        Assert.Equal(1, Asked(ConfigPath));

        _game.Answers[ConfigPath] = ScriptedGame.Envelope("{\"CloudConfig\":[]}");
        Frames.Tap(LoadMgr.Instance.panel!.GetComponent<BreakOffPanel>()!.BreakOff!.gameObject);
        Until(() => InTheGame, "the game after the restart");

        // the restart resumed at the configuration: no second login
        Assert.Equal(2, Asked(ConfigPath));
        Assert.Equal(1, Logins);
        Assert.False(LoadMgr.Instance.IsBreakOffShown);
    }

    [Fact]
    public void A_first_refresh_answer_without_the_stage_puts_the_break_off_panel_over_the_loading_cover_and_the_tapped_restart_rebuilds_the_game()
    {
        _game.Answers["/elimination/stages"] = ScriptedGame.Envelope("{\"current_source\":0,\"target_source\":1000,\"level\":1,\"gloden\":0,\"reward\":0.0}");
        BootScene.Start(bIsOfficial: false);
        Until(() => GameBreakOffShown, "the game screen's break-off panel");

        Assert.Contains(ReadJsondata.UnreadablePrefix + "/elimination/stages 字段：data.stage_num: missing", Errors);
        Assert.Equal(0, PlayerManger.Instance!.Stage_num);
        // Kept so that NotSame can tell a rebuilt screen from the old one with its panel merely
        // closed.
        var firstScreen = UIMgr.Registered;

        _game.Answers["/elimination/stages"] = ScriptedGame.Stages(stage: 3);
        var panel = GameManger.Instance!.FindPanel<BreakOffPanel>()!;
        Frames.Tap(panel.BreakOff!.gameObject);
        Until(() => InTheGame, "the rebuilt game screen");

        Assert.NotSame(firstScreen, UIMgr.Registered);
        Assert.Equal(3, PlayerManger.Instance!.Stage_num);
        // Two loads but one login: this restart also goes back to the configuration step and no
        // further.
        Assert.Equal(2, Asked(ConfigPath));
        Assert.Equal(1, Logins);
    }
}
