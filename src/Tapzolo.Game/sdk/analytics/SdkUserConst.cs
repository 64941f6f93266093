/*
 * Holds the property names used as keys in reports, and lists them again in All for callers that
 * choose by position. A key goes out beside its value through TaAPIHelper.Track, whose map form
 * turns each value into text first. Some of these names also serve as event names, in which case
 * the same constant is passed as both the event and the key. As with the event names, the strings
 * are what readers of the reports see, and All has to be kept in step with the constants by hand.
 */
namespace Tapzolo.Game.Sdk;

/// <summary>Analytics property names. The first ten and the two redeem outcomes are also events whose one property is their own name.</summary>
public static class SdkUserConst
{
    /// <summary>
    /// Reported as its own event, this takes the form Track(USER_FIRST_WECHAT_LOGIN,
    /// USER_FIRST_WECHAT_LOGIN, value).
    /// </summary>
    public const string USER_FIRST_WECHAT_LOGIN = "user_first_wechat_login";
    public const string USER_FIRST_VISITOR_LOGIN = "user_first_visitor_login";
    public const string APP_HOMEPAGE = "app_homepage";
    public const string FIRST_ENTER_LOADING = "first_enter_loading";
    public const string FIRST_FINISH_LOADING = "first_finish_loading";
    /// <summary>
    /// The five level names sit at positions 5 to 9 in All, so level n is at n + 4: level 3 is at
    /// 7. There is no name for level 6 or above, and n = 6 would land on USER_REDEEM_SUCCESS.
    /// </summary>
    public const string USER_FIRST_LEVEL_PASS_1 = "user_first_level_pass_1";
    public const string USER_FIRST_LEVEL_PASS_2 = "user_first_level_pass_2";
    public const string USER_FIRST_LEVEL_PASS_3 = "user_first_level_pass_3";
    public const string USER_FIRST_LEVEL_PASS_4 = "user_first_level_pass_4";
    public const string USER_FIRST_LEVEL_PASS_5 = "user_first_level_pass_5";
    public const string USER_REDEEM_SUCCESS = "user_redeem_success";
    public const string USER_REDEEM_FAIL = "user_redeem_fail";
    /// <summary>
    /// From here on the names are plain properties, starting at position 12.
    /// </summary>
    public const string CHANGE_REASON = "change_reason";
    public const string CHANGE_AMOUNT = "change_amount";
    public const string AMOUNT_AFTER = "amount_after";
    public const string LEVEL_ID = "level_id";
    public const string LEVEL_NAME = "level_name";
    /// <summary>
    /// Same text as the event SdkEventConst.AD_SHOW, but used here as a key inside an event.
    /// </summary>
    public const string AD_SHOW = "ad_show";
    public const string AD_GET = "ad_get";
    public const string BTN_CLICK = "btn_click";
    public const string NEXT_CLICK = "next_click";
    public const string REWARD_GET = "reward_get";
    public const string REDEEM_ID = "redeem_id";
    public const string PANEL_SHOW = "panel_show";
    public const string AD_BTN = "ad_btn";
    /// <summary>
    /// A bool sent through the map form arrives as the text "True" or "False", not as a JSON flag,
    /// so readers must compare text.
    /// </summary>
    public const string IS_SUCCESS = "is_success";
    public const string REWARD_TASK_COUNT = "reward_task_count";
    /// <summary>
    /// Differs from the event name "task_multiply_click" by the added "btn"; the claim pair below
    /// differs in the same way.
    /// </summary>
    public const string TASK_MULTIPLY_BTN_CLICK = "task_multiply_btn_click";
    public const string TASK_CLAIM_BTN_CLICK = "task_claim_btn_click";
    public const string AD_SCENE = "ad_scene";
    public const string AD_TYPE = "ad_type";
    public const string AD_SOURCE = "ad_source";
    public const string IS_READY = "is_ready";
    public const string IS_EFFECTIVE = "is_effective";
    public const string MAJOR_PLACEMENT_ID = "major_placement_id";
    public const string MINOR_PLACEMENT_ID = "minor_placement_id";
    public const string SCENE_ID = "scene_id";
    public const string WITHDRAWAL_METHOD = "withdrawal_method";
    /// <summary>
    /// A fractional amount is written with a point whatever the device's locale, so 0.5 arrives as
    /// "0.5".
    /// </summary>
    public const string AMOUNT = "amount";
    public const string TOTAL = "total";
    public const string PLATFORM_ID = "platform_id";
    /// <summary>
    /// The key is sent as "statu", so readers of the reports must look for that spelling.
    /// </summary>
    public const string STATU = "statu";
    public const string ORDER_ID = "order_id";
    public const string TASK_ID = "task_id";
    public const string TASK_NAME = "task_name";
    public const string RESULT = "result";
    /// <summary>
    /// Position 46, the last; add new names after it, here and in All. In the map form a null
    /// message stops the whole event from being sent, while an empty string goes through.
    /// </summary>
    public const string RESULT_MSG = "result_msg";

    /// <summary>Every name in declaration order; some callers pick a name by its position.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        USER_FIRST_WECHAT_LOGIN,
        USER_FIRST_VISITOR_LOGIN,
        APP_HOMEPAGE,
        FIRST_ENTER_LOADING,
        FIRST_FINISH_LOADING,
        USER_FIRST_LEVEL_PASS_1,
        USER_FIRST_LEVEL_PASS_2,
        USER_FIRST_LEVEL_PASS_3,
        USER_FIRST_LEVEL_PASS_4,
        USER_FIRST_LEVEL_PASS_5,
        USER_REDEEM_SUCCESS,
        USER_REDEEM_FAIL,
        CHANGE_REASON,
        CHANGE_AMOUNT,
        AMOUNT_AFTER,
        LEVEL_ID,
        LEVEL_NAME,
        AD_SHOW,
        AD_GET,
        BTN_CLICK,
        NEXT_CLICK,
        REWARD_GET,
        REDEEM_ID,
        PANEL_SHOW,
        AD_BTN,
        IS_SUCCESS,
        REWARD_TASK_COUNT,
        TASK_MULTIPLY_BTN_CLICK,
        TASK_CLAIM_BTN_CLICK,
        AD_SCENE,
        AD_TYPE,
        AD_SOURCE,
        IS_READY,
        IS_EFFECTIVE,
        MAJOR_PLACEMENT_ID,
        MINOR_PLACEMENT_ID,
        SCENE_ID,
        WITHDRAWAL_METHOD,
        AMOUNT,
        TOTAL,
        PLATFORM_ID,
        STATU,
        ORDER_ID,
        TASK_ID,
        TASK_NAME,
        RESULT,
        RESULT_MSG,
    ];
}
