using Tapzolo.Game.Backend;

namespace Tapzolo.Game.RedPackets;

/// <summary>The game scene's player state as the red packet sees it; with no player state the claim goes nowhere.</summary>
internal sealed class PlayerMangerRedPacketPlayer : IRedPacketPlayer
{
    public static readonly PlayerMangerRedPacketPlayer Shared = new();

    public int Stage_num => PlayerManger.Instance?.Stage_num ?? 0;
    public int Lv => PlayerManger.Instance?.Lv ?? 0;
    public int NextLevel => PlayerManger.Instance?.NextLevel ?? 0;
    public double Reward => PlayerManger.Instance?.Reward ?? 0d;
    public int Gloden => PlayerManger.Instance?.Gloden ?? 0;

    public void GetCostm(bool bIsSee) => PlayerManger.Instance?.GetCostm(bIsSee);

    public void OpenCostomsRedMoneny(Action? refused) => PlayerManger.Instance?.OpenCostomsRedMoneny(refused);

    public void GetCostomsRedMoneny(Action? refused) => PlayerManger.Instance?.GetCostomsRedMoneny(refused);

    public void GetLevelTask(int id) => PlayerManger.Instance?.GetLevelTask(id);
}
