namespace Tapzolo.Game.Backend.Records;

/// <summary>The prizes of one daily-box opening (whole answer).</summary>
public sealed class BoxLotteryData
{
    public DayBoxLotterydata? data;
    public string? message;
    public int status;
}

public sealed class DayBoxLotterydata
{
    public string? user_reward;
    public int user_box_coin;
    public List<DayBoxLottery>? list;
}

public sealed class DayBoxLottery
{
    /// <summary>0 a cash prize; any other value box coins.</summary>
    public int reward_type;
    public double reward;
}
