using Tapzolo.Engine.Audio;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.Resources;
using Tapzolo.Game.Art;
using Tapzolo.Game.Art.Sounds;

namespace Tapzolo.Game.Art;

/// <summary>
/// Paints the game's pictures and synthesises its sounds once, and registers them by resource path. The board's
/// set is painted first because the first frame needs it; the interface set and the music follow in the background.
/// </summary>
public static class GameArt
{
    private static IReadOnlyDictionary<string, Sprite>? s_board;
    private static Task<IReadOnlyDictionary<string, Sprite>>? s_interface;
    private static IReadOnlyDictionary<string, AudioClip>? s_effects;
    private static Task<AudioClip>? s_music;
    private static readonly object s_gate = new();

    /// <summary>Paints the board's pictures and the sound effects (once per process) and starts the rest in the background.</summary>
    public static void Prepare()
    {
        lock (s_gate)
        {
            s_interface ??= Task.Run(ArtLibrary.PaintInterfaceSet);
            s_music ??= Task.Run(SoundLibrary.SynthesiseMusic);
            var effects = s_effects == null ? Task.Run(SoundLibrary.SynthesiseEffects) : null;
            s_board ??= ArtLibrary.PaintBoardSet();
            if (effects != null) s_effects = effects.Result;
        }
        Register(s_board);
    }

    /// <summary>Starts painting on a worker thread, so the pictures are ready by the time the window is.</summary>
    public static Task PrepareInBackground() => Task.Run(Prepare);

    /// <summary>Waits for the interface pictures (painted in the background since <see cref="Prepare"/>) and registers them.</summary>
    public static void RequireInterface()
    {
        Prepare();
        Register(s_interface!.Result);
    }

    public static IReadOnlyDictionary<string, AudioClip> Effects
    {
        get { Prepare(); return s_effects!; }
    }

    public static AudioClip Music
    {
        get { Prepare(); return s_music!.Result; }
    }

    public static Sprite Sprite(string name) =>
        ResourceLibrary.Shared.Load<Sprite>(name) ?? throw new KeyNotFoundException($"no picture named '{name}' was painted");

    private static void Register(IReadOnlyDictionary<string, Sprite> set)
    {
        var library = ResourceLibrary.Shared;
        foreach (var (name, sprite) in set)
            if (!library.Exists(name)) library.RegisterValue(name, sprite);
    }
}
