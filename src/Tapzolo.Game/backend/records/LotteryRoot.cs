namespace Tapzolo.Game.Backend.Records;

/// <summary>The withdrawal lottery's draws (whole answer).</summary>
public sealed class LotteryRoot
{
    public string? message;
    public List<LotteryDataItem>? data;
    public int status;
}

public sealed class LotteryDataItem
{
    public int type_id;
    /// <summary>Amount of the won prize, yuan.</summary>
    public double reward;
    public int gift_type;
    public string? gift_pic;
    /// <summary>Where the prize's remaining-time countdown starts.</summary>
    public int end_time;
    /// <summary>The stage the draw belongs to.</summary>
    public int stage_num;
    public int now_date;
    public string? date;
    /// <summary>False while the draw is not made, true once the prize is won and withdrawable.</summary>
    public bool state;
}
