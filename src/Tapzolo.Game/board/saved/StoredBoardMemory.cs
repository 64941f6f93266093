using Tapzolo.Engine.Logging;
using Tapzolo.Engine.Storage;

namespace Tapzolo.Game.Board;

/// <summary>
/// The board's memory in the game's settings store, under one key, tagged with the player it belongs to so a
/// different account on the same machine never gets someone else's board. Each remembered board is saved at
/// once; the store writes its file whole (a temporary file renamed over the old one), so a crash leaves either
/// the previous board or the new one.
/// </summary>
public sealed class StoredBoardMemory(Func<string?> owner, KeyValueStore? store = null) : IBoardMemory
{
    public const string Key = "SavedBoard";

    private KeyValueStore Store => store ?? KeyValueStore.Shared;

    public SavedBoard? Recall() =>
        owner() is { Length: > 0 } id ? SavedBoardText.Parse(Store.GetString(Key), id) : null;

    public void Remember(SavedBoard board)
    {
        if (owner() is not { Length: > 0 } id) return;
        Store.SetString(Key, SavedBoardText.Format(id, board));
        if (!Store.Save()) Log.Warning("the board in progress could not be saved");
    }

    public void Forget()
    {
        if (!Store.HasKey(Key)) return;
        Store.DeleteKey(Key);
        Store.Save();
    }
}
