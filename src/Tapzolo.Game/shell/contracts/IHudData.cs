namespace Tapzolo.Game.Shell.Contracts;

/// <summary>The player's numbers the HUD shows; the player state provides them (the board-only player stands in without a backend).</summary>
public interface IHudData
{
    int Stage_num { get; }
    int Current_source { get; }
    int Target_source { get; }
    double Reward { get; }
    int Gloden { get; }
    int NextStage { get; }

    /// <summary>The stage of an undrawn lottery chance, else <see cref="NextStage"/>; below <see cref="Stage_num"/> a lottery is ready.</summary>
    int NextStage_num => NextStage;

    string NextDraw_Tips { get; }

    /// <summary>Raised after any of these numbers changed; the HUD redraws its labels then.</summary>
    event Action? Changed;
}
