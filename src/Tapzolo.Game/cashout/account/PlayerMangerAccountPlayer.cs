using Tapzolo.Game.Backend;

namespace Tapzolo.Game.CashOut;

/// <summary>The game scene's player state as the account panels see it; with no player state the calls go nowhere.</summary>
internal sealed class PlayerMangerAccountPlayer : IAccountPlayer
{
    public static readonly PlayerMangerAccountPlayer Shared = new();

    public int Lv => PlayerManger.Instance?.Lv ?? 0;

    public void UpdateToken() => PlayerManger.Instance?.UpdateToken();

    public void GetPlayerExp() => PlayerManger.Instance?.GetPlayerExp();
}
