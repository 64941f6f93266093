namespace Tapzolo.Game.Backend.Records;

/// <summary>Opens one of the daily boxes.</summary>
public sealed class DayBoxLotteryData
{
    public int box_type;
}
