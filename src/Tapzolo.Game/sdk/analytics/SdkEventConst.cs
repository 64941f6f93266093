/*
 * Holds the event names that reports carry, as constants, and lists the same names again in All
 * for callers that choose by position. The strings themselves are what gets sent, so changing one
 * starts a new event for whoever reads the reports, while renaming a constant changes nothing
 * outside the code. All is written by hand: a new constant must be added there as well, and in the
 * same order. Since constants are compiled into the assemblies that use them, a changed value
 * takes effect only once those are rebuilt.
 */
namespace Tapzolo.Game.Sdk;

/// <summary>Analytics event names. DAILY_CHEST_REDEEM alone is upper case, as the analytics back end has always received it.</summary>
public static class SdkEventConst
{
    /// <summary>
    /// Position 0 in All. The position of any name is its place in this block counted from zero, so
    /// inserting or moving a line shifts every name after it.
    /// </summary>
    public const string RED_PACK_GET = "red_pack_get";
    public const string GOLDEN_GET = "golden_get";
    /// <summary>
    /// Not the same event as LEVEL_BEGINS further down: "level_start" and "level_begins" are
    /// separate strings and are counted separately. The same holds for LEVEL_END and LEVEL_OVER.
    /// </summary>
    public const string LEVEL_START = "level_start";
    public const string LEVEL_END = "level_end";
    public const string LEVEL_PASS_REWARD = "level_pass_reward";
    public const string LEVEL_PASS_WATCH = "level_pass_watch";
    public const string LEVEL_PASS_NEXT = "level_pass_next";
    /// <summary>
    /// This group writes "redpack" as one word, while RED_PACK_GET and the redeem names write
    /// "red_pack". Copy the constant, not the pattern, as a guessed spelling would report a
    /// different event.
    /// </summary>
    public const string REDPACK_SHOW = "redpack_show";
    public const string REDPACK_CLICK = "redpack_click";
    public const string REDPACK_COUNT = "redpack_count";
    public const string REDPACK_WATCH = "redpack_watch";
    public const string REDPACK_CLOSE = "redpack_close";
    public const string TASK_PANEL_SHOW = "task_panel_show";
    public const string TASK_REWARD = "task_reward";
    public const string TASK_MULTIPLY_CLICK = "task_multiply_click";
    public const string TASK_CLAIM_CLICK = "task_claim_click";
    public const string DAILY_TASK_CLICK = "daily_task_click";
    public const string DAILY_TASK_REWARD = "daily_task_reward";
    public const string LEVEL_REDEEM = "level_redeem";
    public const string LUCKY_PANEL_SHOW = "lucky_panel_show";
    public const string LUCKY_BTN_CLICK = "lucky_btn_click";
    /// <summary>
    /// Its text is also the beginning of "lucky_panel_show", so a search or filter by prefix finds
    /// both.
    /// </summary>
    public const string LUCKY_PANEL = "lucky_panel";
    public const string GOLDEN_REDEEM_SHOW = "golden_redeem_show";
    public const string GOLDEN_REDEEM = "golden_redeem";
    public const string RED_PACK_REDEEM_SHOW = "red_pack_redeem_show";
    public const string RED_PACK_REDEEM = "red_pack_redeem";
    public const string USER_PANEL_SHOW = "user_panel_show";
    /// <summary>
    /// Logout and logoff are different names: this one has a single event, while logoff has one for
    /// showing and one for completion.
    /// </summary>
    public const string USER_LOGOUT = "user_logout";
    public const string USER_LOGOFF_SHOW = "user_logoff_show";
    public const string USER_LOGOFF_COMPLETE = "user_logoff_complete";
    /// <summary>
    /// The advert events take positions 30 to 35 in All, from trigger to close.
    /// </summary>
    public const string AD_TRIGGER = "ad_trigger";
    /// <summary>
    /// SdkUserConst.AD_SHOW has the same text, "ad_show", but serves there as a property name. Take
    /// the event name from this class so that the two can change independently.
    /// </summary>
    public const string AD_SHOW = "ad_show";
    public const string AD_VIDEO_COMPLETE = "ad_video_complete";
    public const string AD_SHOW_FAIL = "ad_show_fail";
    public const string AD_CLICK = "ad_click";
    public const string AD_CLOSE = "ad_close";
    public const string CLEAR_STAR = "clear_star";
    public const string LEVEL_TASK_SHOW = "level_task_show";
    public const string LEVEL_TASK_REWARD_SHOW = "level_task_reward_show";
    public const string LEVEL_TASK_REWARD_CLICK = "level_task_reward_click";
    public const string LEVEL_TASK_REWARD_CLAIM = "level_task_reward_claim";
    public const string LEVEL_TASK_REDEEM = "level_task_redeem";
    public const string DAILY_CHEST_SHOW = "daily_chest_show";
    public const string DAILY_CHEST_CLICK = "daily_chest_click";
    public const string DAILY_CHEST_REWARD = "daily_chest_reward";
    /// <summary>
    /// Position 45 in All. Comparing names without regard to case would hide that this one differs
    /// from its neighbours, so compare exactly.
    /// </summary>
    public const string DAILY_CHEST_REDEEM = "DAILY_CHEST_REDEEM";
    /// <summary>
    /// Spelled "repack", unlike the red packet names above; the string is sent exactly as written.
    /// </summary>
    public const string DAILY_REPACK_CLICK = "daily_repack_click";
    public const string DAILY_REPACK_REWARD = "daily_repack_reward";
    public const string START_WITHDRAWING = "start_withdrawing";
    public const string WITHDRAWAL_RESULT = "withdrawal_result";
    public const string LEVEL_BEGINS = "level_begins";
    public const string LEVEL_OVER = "level_over";
    public const string MISSION_COMPLETED = "mission_completed";
    /// <summary>
    /// Position 53, the last. Add new names after this one, here and in All, so that the positions
    /// callers already use stay the same.
    /// </summary>
    public const string RECEIVE_AWARD = "receive_award";

    /// <summary>Every name in declaration order; some callers pick a name by its position.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        RED_PACK_GET,
        GOLDEN_GET,
        LEVEL_START,
        LEVEL_END,
        LEVEL_PASS_REWARD,
        LEVEL_PASS_WATCH,
        LEVEL_PASS_NEXT,
        REDPACK_SHOW,
        REDPACK_CLICK,
        REDPACK_COUNT,
        REDPACK_WATCH,
        REDPACK_CLOSE,
        TASK_PANEL_SHOW,
        TASK_REWARD,
        TASK_MULTIPLY_CLICK,
        TASK_CLAIM_CLICK,
        DAILY_TASK_CLICK,
        DAILY_TASK_REWARD,
        LEVEL_REDEEM,
        LUCKY_PANEL_SHOW,
        LUCKY_BTN_CLICK,
        LUCKY_PANEL,
        GOLDEN_REDEEM_SHOW,
        GOLDEN_REDEEM,
        RED_PACK_REDEEM_SHOW,
        RED_PACK_REDEEM,
        USER_PANEL_SHOW,
        USER_LOGOUT,
        USER_LOGOFF_SHOW,
        USER_LOGOFF_COMPLETE,
        AD_TRIGGER,
        AD_SHOW,
        AD_VIDEO_COMPLETE,
        AD_SHOW_FAIL,
        AD_CLICK,
        AD_CLOSE,
        CLEAR_STAR,
        LEVEL_TASK_SHOW,
        LEVEL_TASK_REWARD_SHOW,
        LEVEL_TASK_REWARD_CLICK,
        LEVEL_TASK_REWARD_CLAIM,
        LEVEL_TASK_REDEEM,
        DAILY_CHEST_SHOW,
        DAILY_CHEST_CLICK,
        DAILY_CHEST_REWARD,
        DAILY_CHEST_REDEEM,
        DAILY_REPACK_CLICK,
        DAILY_REPACK_REWARD,
        START_WITHDRAWING,
        WITHDRAWAL_RESULT,
        LEVEL_BEGINS,
        LEVEL_OVER,
        MISSION_COMPLETED,
        RECEIVE_AWARD,
    ];
}
