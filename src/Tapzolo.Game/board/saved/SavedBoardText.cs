using System.Text.Json;
using System.Text.Json.Serialization;
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Board;

/// <summary>
/// A saved board as one stored text: JSON with the owner's id, the stage, the score, the two colour slots and
/// the cells as rows of letters. Anything that does not read back as a board that could have been played reads
/// as nothing, so a damaged entry starts a fresh level instead of a broken one.
/// </summary>
public static partial class SavedBoardText
{
    private sealed record Stored(int version, string owner, int stage, int score, int slot0, int slot1, string[] rows);

    // written and read by generated code, so a native build needs no reflection for it
    [JsonSerializable(typeof(Stored))]
    private sealed partial class StoredJson : JsonSerializerContext;

    private const int Version = 1;

    public static string Format(string owner, SavedBoard board)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var rows = BoardGridText.Format(board.Grid).Split('\n');
        return JsonSerializer.Serialize(new Stored(Version, owner, board.Stage, board.Score, (int)board.Colours.Slot0, (int)board.Colours.Slot1, rows), StoredJson.Default.Stored);
    }

    /// <summary>The board stored in <paramref name="text"/> for <paramref name="owner"/>; null when it is someone else's or unreadable.</summary>
    public static SavedBoard? Parse(string text, string owner)
    {
        if (string.IsNullOrEmpty(text)) return null;
        Stored? stored;
        try { stored = JsonSerializer.Deserialize(text, StoredJson.Default.Stored); }
        catch (JsonException) { return null; }
        if (stored is not { version: Version, rows.Length: BoardGrid.Rows } || stored.owner != owner || stored.stage < 1 || stored.score < 0) return null;
        if (!Placeable(stored.slot0) || !Placeable(stored.slot1)) return null;
        BoardGrid grid;
        try { grid = BoardGridText.Parse(string.Join('\n', stored.rows)); }
        catch (FormatException) { return null; }
        if (grid.CubeCount == 0 || !Settled(grid)) return null;
        return new SavedBoard(stored.stage, stored.score, new LevelColours((CubeType)stored.slot0, (CubeType)stored.slot1), grid);
    }

    private static bool Placeable(int type) => type is >= (int)CubeType.Red and <= (int)CubeType.Yellow;

    /// <summary>A board the rules could have left: no cube over a hole, no empty column left of a filled one.</summary>
    private static bool Settled(BoardGrid grid) => Settler.Settle(grid).Moves.Count == 0;
}
