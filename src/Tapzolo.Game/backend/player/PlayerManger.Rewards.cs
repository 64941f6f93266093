using Tapzolo.Engine.Json;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Backend;

public sealed partial class PlayerManger
{
    /// <summary>The floating red packet was tapped: asks for the offer and opens its panel with it; <paramref name="refused"/> runs when the server declines.</summary>
    public void OpenCostomsRedMoneny(Action? refused = null) =>
        Post(BackendPaths.RedBag, GetPlayerInfo(), answer =>
        {
            var amount = answer.Member("data").AsDouble();
            OpenPanel(LoadPanelType.CustomsRedPanel);
            Panel<ICostomsRedPanelInbox>()?.ShowOffer("+" + Text(amount) + "元", amount);
        }, refused: refused);

    /// <summary>The floating red packet's video was watched: claims it; <paramref name="refused"/> runs when the server declines.</summary>
    public void GetCostomsRedMoneny(Action? refused = null)
    {
        var info = GetPlayerInfo();
        info.user_video = "1";
        Post(BackendPaths.RedBagReceive, info, answer =>
        {
            var d = answer.Data();
            var money = d.Double("user_money");
            var golden = d.Int("gold_ingot");
            var guide = Stage_num == 2;
            if (guide) PlayerAnalytics.Track("freshman_step_4_1", "freshman_sop", 1);
            var panel = Panel<ICostomsRedPanelInbox>();
            panel?.CallBack(money, golden, guide);
            PlayerAnalytics.Track("redpack_count", new Dictionary<string, object>
            {
                ["ad_show"] = panel?.nMoneny ?? 0.0,
                ["reward_get"] = Text(money),
            });
            UpdatePanel(false, true);
        }, refused: refused);
    }

    /// <summary>
    /// The daily red packet's video was watched: claims it. A refusal ("今日红包已领完") means the bar's count was
    /// behind the server's; the refresh brings the bar the count it has, so no further video is watched for nothing.
    /// </summary>
    public void GetDayRedInfo() =>
        Get(BackendPaths.DailyRedPacketReceive, answer =>
        {
            Ports.BottomBar?.ShowAdCallBack(answer.Data().String("reward"));
            Ports.RewardFlight?.PlayAni(2, 0);
            UpdatePanel(false, true);
        }, refused: () => UpdatePanel(false, true));

    /// <summary>
    /// Claims a task reward; the claim is counted in analytics before it is sent, so a failed claim still counts.
    /// <paramref name="refused"/> runs when the server declines, so the reward panel can be used again.
    /// </summary>
    public void GetTaskRed(bool bIsSee, int id, int Number, bool bIsNewTask, Action? refused = null)
    {
        PlayerAnalytics.Track("mission_completed", new Dictionary<string, object> { ["task_id"] = id, ["task_name"] = Number + "关" });
        var info = GetPlayerInfo();
        info.task_id = id;
        info.is_ad_reward = bIsSee;
        Post(bIsNewTask ? BackendPaths.DailyTaskReceive : BackendPaths.TaskReceive, info, answer =>
        {
            var d = answer.Data();
            var reward = (float)d.Double("reward");
            var withVideo = d.Bool("is_ad_reward");
            if (bIsNewTask) Panel<ITaskNewRedPanelInbox>()?.CallBack(withVideo, reward);
            else Panel<ITaskRedGetPanelInbox>()?.CallBack(withVideo, reward);
            UpdatePanel(false, true);
        }, refused: refused);
    }

    /// <summary>The task list for the task panel.</summary>
    public void GetDayTaskInfo() =>
        Get(BackendPaths.DailyTaskList, answer => Panel<ITaskPanelInbox>()?.NewInit(JsonMapper.Map<DayTaskData>(answer)));

    /// <summary>The older stage task list: the first ten tasks not yet claimed go to the task panel.</summary>
    public void GetTaskData() =>
        Post(BackendPaths.Tasks, GetPlayerInfo(), answer =>
        {
            var tasks = Need(JsonMapper.Map<Root>(answer).data, "data");
            var panel = Panel<ITaskPanelInbox>();
            var handed = 0;
            foreach (var task in tasks)
            {
                if (task.recieve_status == 2) continue;
                if (handed == 10) break;
                panel?.Init(task, handed++, Stage_num);
            }
        });

    /// <summary>The level-reward tiers for the level-reward panel.</summary>
    public void GetLevelData() =>
        Get(BackendPaths.LevelTasks, answer => Panel<ILevelRewadPanelInbox>()?.InitData(JsonMapper.Map<LevelRewadData>(answer)));

    /// <summary>Claims a level-reward tier, then refreshes the panel and the bottom bar and plays the panel's burst.</summary>
    public void GetLevelTask(int id) =>
        Post(BackendPaths.LevelTasks, new LevelTaskData { level_task_id = id }, _ =>
        {
            GetLevelData();
            GetLevelGetData();
            if (Panel<ILevelRewadPanelInbox>() is { } panel) StartRoutine(panel.PlayRedAni());
        });

    /// <summary>The daily box's state for its panel.</summary>
    public void GetDayBoxData() =>
        Get(BackendPaths.DailyBox, answer =>
        {
            var d = answer.Data();
            var reward = d.Int("reward");
            var common = d.Int("common_times");
            var advanced = d.Int("advanced_times");
            var withdrawId = d.Int("withdraw_id");
            var withdrawLimit = d.Int("withdraw_limit");
            var withdrawScale = d.Int("withdraw_scale");
            var resetTime = d.String("reset_time");
            var userReward = d.Double("user_reward");
            Panel<IDayBoxPanelInbox>()?.InitData(reward, common, advanced, withdrawId, withdrawLimit, withdrawScale, resetTime, userReward);
        });

    /// <summary>Opens daily box <paramref name="stage"/>; <paramref name="refused"/> runs when the server declines.</summary>
    public void DayBoxLottery(int stage, Action? refused = null) =>
        Post(BackendPaths.DailyBox, new DayBoxLotteryData { box_type = stage }, answer =>
            Panel<IDayBoxPanelInbox>()?.LotteryCallback(JsonMapper.Map<BoxLotteryData>(answer)), refused: refused);

    /// <summary>The collection activity's state, handed to <paramref name="callback"/> as it came.</summary>
    public void GetGatherData(Action<JsonTree>? callback) => Get(BackendPaths.Collect, callback);

    /// <summary>A collection draw of type <paramref name="nType"/>, the answer handed to <paramref name="callback"/> as it came; <paramref name="refused"/> runs when the server declines.</summary>
    public void GatherLottery(int nType, Action<JsonTree>? callback, Action? refused = null) =>
        Post(BackendPaths.Collect, new Affirm { type = nType }, callback, refused: refused);

    /// <summary>A remote configuration table, the answer handed to <paramref name="callback"/> as it came.</summary>
    public void GetConfigInfo(Action<JsonTree>? callback, string ConfigName) =>
        Post(BackendPaths.ConfigTables, new Affirm { table_name = ConfigName }, callback);
}
