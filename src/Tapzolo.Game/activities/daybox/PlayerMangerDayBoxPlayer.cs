using Tapzolo.Game.Backend;

namespace Tapzolo.Game.Activities;

/// <summary>The game scene's player state as the daily box sees it; with no player state nothing is sent.</summary>
internal sealed class PlayerMangerDayBoxPlayer : IDayBoxPlayer
{
    public static readonly PlayerMangerDayBoxPlayer Shared = new();

    public void GetDayBoxData() => PlayerManger.Instance?.GetDayBoxData();

    public void DayBoxLottery(int boxType, Action? refused) => PlayerManger.Instance?.DayBoxLottery(boxType, refused);

    public void UpdatePanel() => PlayerManger.Instance?.UpdatePanel(false, false);

    public int bIsBoxClick
    {
        get => PlayerManger.Instance?.bIsBoxClick ?? 0;
        set
        {
            if (PlayerManger.Instance is { } player) player.bIsBoxClick = value;
        }
    }
}
