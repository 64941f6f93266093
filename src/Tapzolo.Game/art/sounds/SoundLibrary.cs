using Tapzolo.Engine.Audio;

namespace Tapzolo.Game.Art.Sounds;

/// <summary>
/// The game's sounds, synthesised at start-up: nothing is shipped or downloaded. Effects are quick to make;
/// the music loop takes longer and can be made later, on a worker thread.
/// </summary>
public static class SoundLibrary
{
    public static IReadOnlyDictionary<string, AudioClip> SynthesiseEffects()
    {
        Func<AudioClip>[] recipes =
        [
            EffectRecipes.Button, EffectRecipes.StarDown, EffectRecipes.Clear, EffectRecipes.GetStar,
            EffectRecipes.LevelPass, EffectRecipes.LevelComplete, EffectRecipes.GetMoney, EffectRecipes.RedBag,
            EffectRecipes.RewardCollect, EffectRecipes.LuckyDraw,
            () => EffectRecipes.Praise(1), () => EffectRecipes.Praise(2), () => EffectRecipes.Praise(3), () => EffectRecipes.Praise(4),
        ];
        var clips = new AudioClip[recipes.Length];
        Parallel.For(0, recipes.Length, i => clips[i] = recipes[i]());
        return clips.ToDictionary(c => c.Name, StringComparer.Ordinal);
    }

    /// <summary>The background music, "bgm": a seamless loop.</summary>
    public static AudioClip SynthesiseMusic() => MusicRecipe.Synthesise();

    public static IReadOnlyDictionary<string, AudioClip> SynthesiseAll()
    {
        var music = Task.Run(SynthesiseMusic);
        var all = new Dictionary<string, AudioClip>(SynthesiseEffects(), StringComparer.Ordinal);
        all.Add(SoundNames.Music, music.GetAwaiter().GetResult());
        return all;
    }
}
