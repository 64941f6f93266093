using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Backend;

/// <summary>How far a withdrawal option's conditions hold: the last condition that held, in the order they are checked.</summary>
public enum WithdrawType
{
    /// <summary>The balance is below the amount.</summary>
    None = 0,
    /// <summary>The balance is met, the stages passed in total are not.</summary>
    Moneny = 1,
    /// <summary>The total is met; the login days or today's stages are not.</summary>
    Level_pass = 2,
    /// <summary>All but the player level are met.</summary>
    Login_day = 3,
    /// <summary>Every condition is met.</summary>
    Lv = 4,
}

/// <summary>
/// The withdrawal rule the server pays by, checked on the client so that the player is told what is missing
/// before a video is watched for a payout the server would refuse.
/// </summary>
public static class WithdrawRule
{
    public static WithdrawType Check(WithDrawItem item, WithdrawData counters, double balance, int lv)
    {
        if (balance < item.reward) return WithdrawType.None;
        if (counters.acc_stage_num < item.level_complete) return WithdrawType.Moneny;
        if (counters.user_login_logs < item.login_days || counters.daily_stage_num < item.redeem_level_pass) return WithdrawType.Level_pass;
        return lv >= item.user_level ? WithdrawType.Lv : WithdrawType.Login_day;
    }

    /// <summary>The server would pay the option now: every condition met, a withdrawal of it left and no cool-down running.</summary>
    public static bool Payable(WithDrawItem item, WithdrawData counters, double balance, int lv, double cooldownLeft) =>
        Check(item, counters, balance, lv) == WithdrawType.Lv && item.remain_times > 0 && cooldownLeft <= 0;
}
