using Tapzolo.Game.Backend;

namespace Tapzolo.Game.Rewards;

/// <summary>The game scene's player state as the lottery sees it; with no player state the calls go nowhere.</summary>
internal sealed class PlayerMangerLotteryPlayer : ILotteryPlayer
{
    public static readonly PlayerMangerLotteryPlayer Shared = new();

    public double Reward => PlayerManger.Instance?.Reward ?? 0d;
    public int Gloden => PlayerManger.Instance?.Gloden ?? 0;

    public void PutLotteryData(int stage, Action? refused) => PlayerManger.Instance?.PutLotteryData(stage, refused);

    public void GetLotteryData() => PlayerManger.Instance?.GetLotteryData();

    public void UpdatePanel(bool bIsPlay, bool bIsAdResond) => PlayerManger.Instance?.UpdatePanel(bIsPlay, bIsAdResond);
}
