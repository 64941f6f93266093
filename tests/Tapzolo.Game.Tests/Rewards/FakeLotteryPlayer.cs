using Tapzolo.Game.Rewards;

namespace Tapzolo.Game.Tests.Rewards;

/// <summary>A player state that records what the lottery asks of it; the test plays the backend's answers.</summary>
internal sealed class FakeLotteryPlayer : ILotteryPlayer
{
    public double Reward { get; set; } = 1.25;
    public int Gloden { get; set; } = 40;

    /// <summary>The draws sent: the level and the refusal each was given.</summary>
    public List<(int Stage, Action? Refused)> Draws { get; } = [];
    public int ListRequests { get; private set; }
    public List<(bool Play, bool AdRespond)> Reloads { get; } = [];

    public void PutLotteryData(int stage, Action? refused) => Draws.Add((stage, refused));

    public void GetLotteryData() => ListRequests++;

    public void UpdatePanel(bool bIsPlay, bool bIsAdResond) => Reloads.Add((bIsPlay, bIsAdResond));
}
