/*
 * Holds the host-less request paths that the player state and the configuration fetch pass to
 * their senders; a constant fixes neither verb nor body, so the call chooses both.
 */
namespace Tapzolo.Game.Backend;

/// <summary>Every backend path the game uses, in one place.</summary>
public static class BackendPaths
{
    public const string WechatUser = "/elimination/wechat_user";
    public const string UpdateUserSource = "/elimination/wechat_user/update_user_source";
    /// <summary>
    /// Posted first in the refresh chain: its answer sets the stage number that the bottom bar and
    /// tutorial step then read.
    /// </summary>
    public const string Stages = "/elimination/stages";
    public const string VerifyStage = "/elimination/stages/verify_stage";
    public const string StageReceive = "/elimination/stages/receive";
    /// <summary>
    /// Gives the refresh chain its lottery progress; the draw itself posts to
    /// LuckDrawPrizeInterval.
    /// </summary>
    public const string LuckDraw = "/elimination/luck_draw/luck_draw";
    public const string LuckDrawWithdrawal = "/elimination/luck_draw/luck_draw_withdrawal";
    public const string LuckDrawPrizeInterval = "/elimination/luck_draw/luck_draw_prize_interval";
    public const string DailyTaskList = "/elimination/daily_tasks/task_lists";
    public const string DailyTaskReceive = "/elimination/daily_tasks/receive";
    public const string Tasks = "/elimination/tasks";
    public const string TaskReceive = "/elimination/tasks/receive";
    /// <summary>
    /// Feeds both the withdrawal panel and the last refresh step, where an empty tier list throws
    /// before the game starts.
    /// </summary>
    public const string WithdrawList = "/elimination/withdraw_list/v2_withdraw_list";
    public const string LevelTasks = "/elimination/level_tasks";
    public const string DailyBox = "/elimination/daily_box";
    public const string DailyRedPacket = "/elimination/daily_red_packet";
    public const string DailyRedPacketReceive = "/elimination/daily_red_packet/receive";
    public const string RedBag = "/elimination/red_bag";
    public const string RedBagReceive = "/elimination/red_bag/receive";
    public const string UserLevelUp = "/elimination/user_level_up";
    public const string BulletChat = "/elimination/init/bullet_chat_function";
    public const string Golden = "/elimination/golden";
    public const string GoldenReceive = "/elimination/golden/receive";
    public const string Collect = "/elimination/collect";
    /// <summary>
    /// The body's table_name selects the table, and the rows return under that same name inside
    /// data.
    /// </summary>
    public const string ConfigTables = "/api/backend/game_config_messages/gain_rules";
    /// <summary>
    /// Posted with user and product id instead of the player info.
    /// </summary>
    public const string WithdrawLogs = "/api/v1/wechat_user/withdraw_logs";
    public const string GmClearData = "/api/v1/wechat_user/gm_clear_data";
}
