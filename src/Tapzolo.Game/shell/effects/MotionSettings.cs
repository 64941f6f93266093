using Tapzolo.Engine;
using Tapzolo.Engine.Storage;

namespace Tapzolo.Game.Shell;

/// <summary>The stored reduce-motion switch: 1 plays fills, flights, spins and banners quicker; 0 or nothing stored plays them as written.</summary>
public static class MotionSettings
{
    public const string Key = "ReduceMotion";

    public static bool Stored => KeyValueStore.Shared.GetInt(Key) == 1;

    /// <summary>At start-up: the stored switch, or reduced for this run when the command line asks for it.</summary>
    public static void Apply(bool forced = false) => Motion.Reduced = forced || Stored;

    /// <summary>The player's choice: in effect at once and kept for the next runs.</summary>
    public static void Store(bool reduced)
    {
        Motion.Reduced = reduced;
        var store = KeyValueStore.Shared;
        store.SetInt(Key, reduced ? 1 : 0);
        store.Save();
    }
}
