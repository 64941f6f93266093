namespace Tapzolo.Game.Shell;

/// <summary>The player's numbers the HUD shows; the player state provides them.</summary>
public interface IHudData
{
    int Stage_num { get; }
    int Current_source { get; }
    int Target_source { get; }
    double Reward { get; }
    int Gloden { get; }
    int NextStage { get; }
    string NextDraw_Tips { get; }
}
