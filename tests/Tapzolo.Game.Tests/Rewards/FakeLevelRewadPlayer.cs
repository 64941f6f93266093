using Tapzolo.Game.Rewards;

namespace Tapzolo.Game.Tests.Rewards;

/// <summary>A player state that counts what the level-reward list asks of it; the test plays the backend's answers.</summary>
internal sealed class FakeLevelRewadPlayer : ILevelRewadPlayer
{
    public int Lv { get; set; } = 7;

    public int ListRequests { get; private set; }

    public List<(bool bIsPlay, bool bIsAdResond)> Refreshes { get; } = [];

    public void GetLevelData() => ListRequests++;

    public void UpdatePanel(bool bIsPlay, bool bIsAdResond) => Refreshes.Add((bIsPlay, bIsAdResond));
}
