namespace Tapzolo.Game.Backend.Records;

/// <summary>The score points one clear gained.</summary>
public sealed class ScoreData
{
    public int score;
}
