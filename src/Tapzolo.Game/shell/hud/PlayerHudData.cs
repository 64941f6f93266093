using Tapzolo.Game.Backend;

namespace Tapzolo.Game.Shell;

/// <summary>The live player state as the HUD reads it; zeros while the game scene has no player state yet.</summary>
public sealed class PlayerHudData : IHudData
{
    public static readonly PlayerHudData Live = new();

    private PlayerHudData() { }

    private static PlayerManger? P => PlayerManger.Instance;

    public int Stage_num => P?.Stage_num ?? 0;
    public int Current_source => P?.Current_source ?? 0;
    public int Target_source => P?.Target_source ?? 0;
    public double Reward => P?.Reward ?? 0d;
    public int Gloden => P?.Gloden ?? 0;
    public int NextStage => P?.NextStage ?? 0;
    public int NextStage_num => P?.NextStage_num ?? 0;
    public string NextDraw_Tips => P?.NextDraw_Tips ?? "";
}
