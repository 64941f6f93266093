using Tapzolo.Game.Backend;

namespace Tapzolo.Game.Rewards;

/// <summary>Where the level-reward list finds the player state: the game scene's own unless a test puts a stand-in here.</summary>
public static class LevelRewadLinks
{
    private static ILevelRewadPlayer? s_player;

    public static ILevelRewadPlayer Player
    {
        get => s_player ?? SceneLevelRewadPlayer.Shared;
        set => s_player = value;
    }

    public static void Reset() => s_player = null;

    /// <summary>The game scene's player state; with none the requests go nowhere.</summary>
    private sealed class SceneLevelRewadPlayer : ILevelRewadPlayer
    {
        public static readonly SceneLevelRewadPlayer Shared = new();

        public int Lv => PlayerManger.Instance?.Lv ?? 0;

        public void GetLevelData() => PlayerManger.Instance?.GetLevelData();

        public void UpdatePanel(bool bIsPlay, bool bIsAdResond) => PlayerManger.Instance?.UpdatePanel(bIsPlay, bIsAdResond);
    }
}
