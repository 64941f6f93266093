namespace Tapzolo.Game.Shell.Contracts;

/// <summary>What the HUD shows before the scene has handed it a player: zeros, and no changes ever.</summary>
public sealed class NoHudData : IHudData
{
    public static readonly NoHudData Instance = new();

    private NoHudData() { }

    public int Stage_num => 0;
    public int Current_source => 0;
    public int Target_source => 0;
    public double Reward => 0d;
    public int Gloden => 0;
    public int NextStage => 0;
    public int NextStage_num => 0;
    public string NextDraw_Tips => "";

    public event Action? Changed
    {
        add { }
        remove { }
    }
}
