using Tapzolo.Engine.Json;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Backend;

public sealed partial class PlayerManger
{
    /// <summary>The first refresh has fed the top bar's barrage and reported the home screen; that happens once per game screen.</summary>
    private bool _homeShown;

    /// <summary>The login sync when the game UI is created, then the first refresh, whose end starts the game.</summary>
    public void Init() => LoginSync(() => UpdatePanel(true, false));

    /// <summary>The login sync at the local day roll-over, then a quiet refresh.</summary>
    public void InitTimeData() => LoginSync(() => UpdatePanel(false, false));

    private void LoginSync(Action then)
    {
        var user = Cache.GetAnyData<TouristLoginJsonData>();
        var body = new InitData
        {
            uid = user.id,
            product_id = BackendLinks.Identity?.product_id,
            openid = StoredOpenid().openid,
            oaid = user.oaid,
            nickname = user.nickname,
            headimgurl = user.headimgurl,
        };
        Post(BackendPaths.WechatUser, body, _ => then());
    }

    /// <summary>
    /// The refresh chain: stages, then the lottery progress, then the task list, then the withdrawal tiers,
    /// each step sent from the previous one's answer; the bottom-bar refresh runs beside the last three.
    /// </summary>
    /// <param name="bIsPlay">The first refresh after login: shows the loading cover, and its end starts the game.</param>
    /// <param name="bIsAdResond">The refresh follows a rewarded-ad reward: the HUD's input mask is left alone.</param>
    public void UpdatePanel(bool bIsPlay, bool bIsAdResond)
    {
        bIsGetData = bIsPlay;
        bAdResond = bIsAdResond;
        if (bIsPlay) Ports.Hud?.ShowLoading(true);
        Post(BackendPaths.Stages, GetPlayerInfo(), answer =>
        {
            var d = answer.Data();
            Stage_num = d.Int("stage_num");
            Current_source = d.Int("current_source");
            Target_source = d.Int("target_source");
            Lv = d.Int("level");
            Gloden = d.Int("gloden");
            Reward = d.Double("reward");
            Post(BackendPaths.LuckDraw, GetPlayerInfo(), OnLotteryProgress, bIsGetData);
            InterstitialAdCallback();
        }, bIsGetData);
    }

    private void OnLotteryProgress(JsonTree answer)
    {
        var d = answer.Data();
        NextLevel = d.Int("sure_luck_draw");
        NextStage = d.Int("next_stage");
        NextStage_num = d.Bool("state") ? d.Int("award_stage_num") : NextStage;
        Get(BackendPaths.DailyTaskList, OnTaskList, bIsGetData);
    }

    private void OnTaskList(JsonTree answer)
    {
        var tasks = Need(Need(JsonMapper.Map<DayTaskData>(answer).data, "data").tasks, "data.tasks");
        Ports.TaskButton?.Init(tasks.Any(t => t.recieve_status == 1));
        Get(BackendPaths.WithdrawList, OnWithdrawTiers, bIsGetData);
    }

    private void OnWithdrawTiers(JsonTree answer)
    {
        var root = JsonMapper.Map<WithDrawRoot>(answer);
        var data = Need(root.data, "data");
        // The entry tier is read first; a list without one stops the rest of the step, hint and game start included.
        var entry = data.list is { Count: > 0 } list ? list[0] : throw new JsonShapeException("data.list", "no tier");
        GetGuideWithdrawInfo(root);
        NextDraw_Tips = GetDrawTips(root);
        if (entry.remain_times <= 0)
        {
            // No newcomer withdrawal left: the withdrawal tutorial step is switched off for good.
            var ad = StoredAdData();
            ad.nDrawClickCount = 1;
            Cache.SetAnyData(ADHandler.ADTAB, ad);
        }
        if (bIsGetData)
        {
            bIsGetData = false;
            Ports.Hud?.ShowLoading(false);
            Ports.Hud?.StartGame();
            // a level picked up again after a refusal is no new arrival on the home screen
            if (!_homeShown)
            {
                _homeShown = true;
                Get(BackendPaths.BulletChat, a => Ports.TopTool?.Init(JsonMapper.Map<BulletRoot>(a)));
                PlayerAnalytics.Track("app_homepage", "app_homepage", 0);
            }
        }
        var step = CheckGuideStage();
        if (step == GuideStage.Norml)
        {
            if (Ports.CostomsRedMove is { } packet) packet.bFirstMove = true;
        }
        else if (bAdResond) bAdResond = false;
        // the HUD waits for the step's tip only when the step can be shown; one the board will skip locks nothing
        else if (Ports.Guide?.CanShow(step) != false) Ports.Hud?.SetMaskActive(PanelManager.CheckIsCubeClick());
        AnnounceChange();
    }

    /// <summary>
    /// The bottom-bar refresh: the three entries follow the remote switches, and each switched-on entry
    /// fetches its own state. Despite its name it shows no ad.
    /// </summary>
    public void InterstitialAdCallback()
    {
        var flags = StoredAdData();
        var bar = Ports.BottomBar;
        bar?.SetEntryVisible(BottomBarEntry.LevelRewad, flags.LevelRewadStage == 1);
        // The daily box is a tutorial target up to stage 5; until then the tutorial owns its visibility.
        if (Stage_num > 4) bar?.SetEntryVisible(BottomBarEntry.DayBox, flags.DayBoxStage == 1);
        bar?.SetEntryVisible(BottomBarEntry.DayRed, flags.DayRedStage == 1);
        if (flags.LevelRewadStage == 1) GetLevelGetData();
        if (flags.DayBoxStage == 1)
            Get(BackendPaths.DailyBox, answer =>
            {
                var d = answer.Data();
                bIsBoxClick = d.Int("if_first");
                Ports.BottomBar?.UpdateBoxStage(d.Int("common_times") > 0 || d.Int("advanced_times") > 0);
            });
        if (flags.DayRedStage == 1)
            Get(BackendPaths.DailyRedPacket, answer =>
            {
                var d = answer.Data();
                var remain = d.Int("remain_times");
                var reward = remain == 0 ? 0.0 : d.Double("reward");
                Ports.BottomBar?.UpdateDayInfo(remain, reward);
            });
    }

    /// <summary>The bottom bar's level-reward figure: the amount of the first tier still open (0 when none is).</summary>
    public void GetLevelGetData() =>
        Get(BackendPaths.LevelTasks, answer =>
        {
            var list = Need(Need(JsonMapper.Map<LevelRewadData>(answer).data, "data").list, "data.list");
            var next = list.FirstOrDefault(t => t.status != 2 && t.money_counts != 0);
            Ports.BottomBar?.UpdateLevelStage(next?.money_counts ?? 0);
        });

    /// <summary>Picks the tutorial step for the current stage and hands it to the tutorial.</summary>
    public GuideStage CheckGuideStage()
    {
        var step = GuideStageRule.For(Stage_num, StoredAdData(), bIsBoxClick);
        if (Ports.Guide is { } guide) guide.guideStage = step;
        return step;
    }

    /// <summary>The withdrawal hint for the HUD.</summary>
    public string GetDrawTips(WithDrawRoot root) =>
        WithdrawHints.DrawTips(Need(root.data, "data"), Reward, Lv);

    /// <summary>Records the entry tier for the newcomer withdrawal once the player qualifies; otherwise leaves the record as it was.</summary>
    public void GetGuideWithdrawInfo(WithDrawRoot root)
    {
        if (WithdrawHints.QualifiedEntryTier(Need(root.data, "data"), Reward, Lv) is not { } tier) return;
        nGuideDrawId = tier.money_id;
        nDrawMoneny = (float)tier.reward;
    }
}
