/*
 * Plays level one by taps, then takes level two's locked tutorial step with key presses alone and
 * compares the balance the server reports before and after. The server process is shared through
 * the class fixture, while the game is built inside the test and disposed with it.
 */
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Input;
using Tapzolo.Game.RedPackets;
using Tapzolo.Tests.Shared;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Shell.Keyboard;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>A player with the keyboard alone gets through the tutorial step that locks the board: level two's floating packet.</summary>
public sealed class KeyboardTutorialTests : IClassFixture<ServerProcess>
{
    private const string ProductId = "tapzolo";
    private readonly ServerProcess _server;

    public KeyboardTutorialTests(ServerProcess server) => _server = server;

    [Fact]
    public void Enter_takes_the_framed_floating_packet_and_Tab_and_Enter_claim_it()
    {
        using var game = new LevelLoopGame(_server);
        game.PlayTheFirstLevel();
        game.Until(() => LevelLoopGame.FloatingPacketTip, "level two's floating packet tip");
        // The board has to be locked at this point, or the keys could act on a cube instead of
        // showing that Enter reaches the framed packet.
        Assert.False(game.Board.bIsClick);
        var before = LevelLoopServerView.Read(_server.Url, ProductId);

        // the arrows' highlight is on the locked board; Enter goes to what the tip frames
        game.Frames.Press(Key.Up);
        game.Frames.Press(Key.Enter);
        CostomsRedPanel? panel = null;
        game.Until(() => (panel = PanelManager.Current?.FindPanel<CostomsRedPanel>()) is { gameObject.activeInHierarchy: true } p && p.transform.localScale.X >= 1f
            && GuidePanel.Instance.obj_event!.activeInHierarchy, "the floating packet's panel under the tutorial's claim");

        var keys = KeyboardPlay.Create(board: null);
        // Focus is read again before each press. After six Tabs without reaching btn_Open the
        // assertion fails, so a focus cycle that skips the claim ends the test instead of looping
        // forever.
        for (var presses = 0; keys.Focused?.name != "btn_Open"; presses++)
        {
            Assert.True(presses < 6, $"Tab never reached the claim; it is on {keys.Focused?.name}");
            game.Frames.Press(Key.Tab);
            game.Frames.Frame();
        }
        game.Frames.Press(Key.Enter);
        game.Until(() => PanelManager.Current?.FindPanel<CostomsRedPanel>() is not { gameObject.activeInHierarchy: true }, "the claim to close the panel");
        game.WaitForPlay(2);

        var after = LevelLoopServerView.Read(_server.Url, ProductId);
        // Only a rise is checked, so the test does not depend on the packet's amount.
        Assert.True(after.reward > before.reward, "the packet taken by keys pays");
        Assert.Equal(GuideStage.Norml, GuidePanel.Stage);
    }
}
