using Tapzolo.Engine.Storage;

namespace Tapzolo.Game.Board;

/// <summary>The stored "色盲模式" switch: the cubes' colour marks show unless the player switched them off.</summary>
public static class ColourMarkSetting
{
    public const string Key = "ColourMarks";

    public static bool Shown => KeyValueStore.Shared.GetInt(Key, 1) == 1;

    public static void Store(bool shown)
    {
        var store = KeyValueStore.Shared;
        store.SetInt(Key, shown ? 1 : 0);
        store.Save();
    }
}
