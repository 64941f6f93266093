namespace Tapzolo.Game.Backend.Records;

/// <summary>The withdrawal tiers and the player's progress towards them (whole answer).</summary>
public sealed class WithDrawRoot
{
    public WithdrawData? data;
    public string? message;
    public int status;
}

public sealed class WithdrawData
{
    /// <summary>The tiers; the first is the entry tier.</summary>
    public List<WithDrawItem>? list;
    public int user_login_logs;
    public int daily_stage_num;
    public int acc_stage_num;
}

public sealed class WithDrawItem
{
    public int money_id;
    /// <summary>Tier amount, yuan.</summary>
    public double reward;
    public int user_level;
    public int login_days;
    /// <summary>Stages to pass today.</summary>
    public int redeem_level_pass;
    /// <summary>Stages passed in total required.</summary>
    public int level_complete;
    public int remain_times;
    /// <summary>Cool-down before the tier can be withdrawn again.</summary>
    public int remain_cd;
}
