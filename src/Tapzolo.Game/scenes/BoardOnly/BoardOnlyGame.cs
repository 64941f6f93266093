/*
 * Starts a game without a backend: it builds sound, board, HUD and guide, lets one BoardOnlyPlayer
 * serve both the board and the HUD, and starts the first level last, once they are connected.
 */
using Tapzolo.Game.Board;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Art;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Shell.Audio;

namespace Tapzolo.Game.Scenes;

/// <summary>Assembles the game screen around the board with the self-counting player and starts the first level.</summary>
public static class BoardOnlyGame
{
    public sealed record Parts(CubeManger Board, UITool Hud, GuidePanel Guide, AudioMgr Audio, BoardOnlyPlayer Player);

    public static Parts Start(int? seed = null, BoardOnlyPlayer? player = null)
    {
        GameArt.Prepare();
        var audio = AudioScene.Build();
        // The same seed repeats the same random sequence; null leaves the board with the Random it
        // already has.
        var board = BoardScene.Build(seed is { } s ? new Random(s) : null);
        var hud = UITool.Create();
        var guide = GuidePanel.Create();
        player ??= new BoardOnlyPlayer();
        board.Tool = hud;
        board.PlayerManger = player;
        UITool.Data = player;
        GuidePanel.Stage = GuideStage.Step1;
        hud.StartGame();
        return new Parts(board, hud, guide, audio, player);
    }
}
