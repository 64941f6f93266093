using System.Globalization;
using Tapzolo.EndToEnd.Tests.Fixtures;
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.Shell;
using Tapzolo.Tests.Shared;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// The server going away in the middle of a level and coming back on the same address with the same data:
/// the game stops at its recovery screen, its restart brings the game screen back, and nothing the player
/// earned is lost or paid twice.
/// </summary>
public sealed class ServerRestartTests : IDisposable
{
    private const string ProductId = "tapzolo";
    private readonly ServerProcess _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_server_stopped_during_play_opens_the_break_off_panel_and_after_it_is_back_the_restart_resumes_with_the_balance_intact()
    {
        using var game = new LevelLoopGame(_server);
        EarnTheFirstLevelsPacket(game);
        var before = LevelLoopServerView.Read(_server.Url, ProductId);
        Assert.True(before.reward > 0, "the first level's packet credited nothing");

        _server.Stop();
        var taps = PlayUntilTheBreakOff(game);
        Assert.True(taps > 0, "the break-off panel came before any play");
        Assert.False(GameManger.Instance!.CheckIsCubeClick());
        Assert.False(game.Board.bIsClick);

        _server.Start();
        GameRun.Restart(game.Frames);
        game.Until(() => GameRun.GameScreenUp && GameRun.PlayerLoaded && !GameRun.GameBreakOffShown, "the rebuilt game screen");

        var after = LevelLoopServerView.Read(_server.Url, ProductId);
        Assert.Equal(before, after);
        var money = after.reward.ToString(CultureInfo.InvariantCulture) + "元";
        game.Until(() => game.Player.Reward == after.reward && game.Hud.Txt_Moneny!.text == money, "the HUD to show the kept balance " + money);
        Assert.Equal(after.gloden.ToString(CultureInfo.InvariantCulture), game.Hud.Txt_Golden!.text);
        Assert.Equal("第" + after.stage_num + "关", game.Hud.CustomsScore!.text);
        // the rebuilt level two is played again; its tutorial step has nothing to point at yet and leaves the board free
        game.WaitForPlay(2);
        Assert.True(game.PlayOutLevel() > 0);
    }

    /// <summary>The bot taps the largest group until the first request the stopped server misses opens the break-off panel.</summary>
    private static int PlayUntilTheBreakOff(LevelLoopGame game)
    {
        var taps = 0;
        while (!GameRun.GameBreakOffShown)
        {
            game.Until(() => GameRun.GameBreakOffShown || game.Board.bIsClick && MoveCheck.HasMove(game.Board.Grid), "the board to take a tap or the break-off panel");
            if (GameRun.GameBreakOffShown) break;
            var cell = HintSearch.Choose(game.Board.Grid)[0];
            var cube = game.Board.Cubes[cell.Column, cell.Row]!;
            game.Until(() => cube.MoveCompent?.moveRoutine == null, "the cube to land");
            // the floating packet may pass over the cube; a player waits for it to move on
            game.Until(() => LevelLoopGame.Reachable(cube.gameObject), "the cube to be clear of the floating packet");
            game.Frames.Tap(cube.gameObject);
            taps++;
            game.Until(() => !game.Board.IsClearing, "a clear to finish");
        }
        return taps;
    }

    /// <summary>Level one cleared by the bot and its packet claimed through the tutorial.</summary>
    private static void EarnTheFirstLevelsPacket(LevelLoopGame game)
    {
        game.WaitForPlay(1);
        game.PlayOutLevel();
        game.Until(() => game.RedPacketOpen && game.RedPacket!.transform.localScale.X >= 1f && GuidePanel.Instance.obj_event!.activeInHierarchy,
            "the level-end packet under the tutorial's claim");
        game.Frames.Tap(GuidePanel.Instance.obj_event!);
        game.Until(() => !game.RedPacketOpen && game.Player.Stage_num == 2, "the claim to move on to stage 2");
        game.WaitForPlay(2);
    }
}
