using Tapzolo.Game.RedPackets;

namespace Tapzolo.Game.Tests.RedPackets;

/// <summary>A player state that records the claims it is asked to credit; the test plays the backend's answer.</summary>
internal sealed class FakeRedPacketPlayer : IRedPacketPlayer
{
    public int Stage_num { get; set; } = 2;
    public int Lv { get; set; } = 3;
    public int NextLevel { get; set; } = 4;
    public double Reward { get; set; } = 1.25;
    public int Gloden { get; set; } = 40;

    public List<bool> Claims { get; } = [];

    public void GetCostm(bool bIsSee) => Claims.Add(bIsSee);

    /// <summary>The floating packet's requests, with the refusal each was given.</summary>
    public List<Action?> OfferRequests { get; } = [];
    public List<Action?> FloatingClaims { get; } = [];

    public void OpenCostomsRedMoneny(Action? refused) => OfferRequests.Add(refused);

    public void GetCostomsRedMoneny(Action? refused) => FloatingClaims.Add(refused);

    /// <summary>The level-reward milestones it was asked to claim.</summary>
    public List<int> LevelClaims { get; } = [];

    public void GetLevelTask(int id) => LevelClaims.Add(id);
}
