using Tapzolo.Game.Backend;
using Tapzolo.Game.Board;
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.App;

/// <summary>The board as a headless run first shows it, on one line: the stage, the score and the cells as rows of letters.</summary>
public static class BoardReport
{
    public const string Prefix = "board ";

    public static string Line()
    {
        var board = CubeManger.Instance;
        var player = PlayerManger.Instance;
        var rows = board == null ? "" : BoardGridText.Format(board.Grid).Replace('\n', '/');
        return $"{Prefix}level {player?.Stage_num}, score {player?.Current_source}: {rows}";
    }
}
