using System.Globalization;
using Tapzolo.Engine.Json;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Backend;

public sealed partial class PlayerManger
{
    /// <summary>The board is cleared: asks for the level's result and opens the level-end red packet with it.</summary>
    public void GetRedMoneny()
    {
        var info = GetPlayerInfo();
        info.stage_num = Stage_num;
        info.acc_source = Current_source;
        Post(BackendPaths.VerifyStage, info, answer =>
        {
            var d = answer.Data();
            var reward = d.Double("reward");
            var upgrade = d.Bool("if_upgrade");
            var level = d.Int("level");
            PanelManager.Current?.ExitAllPanel();
            OpenPanel(LoadPanelType.RedPacket);
            var panel = Panel<IRedPacketPanelInbox>();
            panel?.LevelCallBack(upgrade, level, d.Int("create_time"));
            panel?.ShowMoneny(Text(reward) + "元");
        }, flowWaits: true, refused: PickUpAtServerStage);
    }

    /// <summary>Takes the level-end reward, with (<paramref name="bIsSee"/>) or without a rewarded video, then reports the pass and refreshes.</summary>
    public void GetCostm(bool bIsSee)
    {
        var info = GetPlayerInfo();
        info.stage_num = Stage_num;
        info.is_excitation = bIsSee;
        info.acc_source = Current_source;
        Post(BackendPaths.StageReceive, info, answer =>
        {
            var d = answer.Data();
            var money = d.Double("money");
            Stage_num = d.Int("stage_num");
            var golden = d.Int("gloden");
            var excitation = d.Bool("is_excitation");
            Panel<IRedPacketPanelInbox>()?.Lottery(money, excitation, golden);
            StageData((float)money, excitation, d.Int("red_pack_count_show"));
            Post(BackendPaths.LuckDraw, GetPlayerInfo(), lottery =>
            {
                if (lottery.Data().Bool("state")) GetLevelPassInfo();
            });
            UpdatePanel(false, false);
        }, flowWaits: true, refused: PickUpAtServerStage);
    }

    /// <summary>
    /// The server refused the level's end (its stage has moved on, or the clear was never verified), so the cleared
    /// board would wait for a red packet that never comes: the panels close and the game picks up at the server's
    /// stage behind the loading cover, as at the start, without the restart of the break-off panel.
    /// </summary>
    private void PickUpAtServerStage()
    {
        PanelManager.Current?.ExitAllPanel();
        UpdatePanel(true, false);
    }

    /// <summary>Reports a passed stage to risk control and analytics; <see cref="Stage_num"/> is already the next stage.</summary>
    public void StageData(float nMoneny, bool is_excitation, int red_pack_count_show)
    {
        var passed = Stage_num - 1;
        BackendLinks.RiskControl?.pass();
        if (Stage_num is >= 2 and <= 6)
            PlayerAnalytics.Track("user_first_level_pass_" + passed, "user_first_level_pass_" + passed, 0);
        PlayerAnalytics.Track("level_pass_reward", new Dictionary<string, object>
        {
            ["level_id"] = passed,
            ["ad_show"] = red_pack_count_show,
            ["ad_get"] = nMoneny.ToString(CultureInfo.InvariantCulture),
        });
        if (is_excitation) PlayerAnalytics.Track("level_pass_watch", "btn_click", passed);
        else PlayerAnalytics.Track("level_pass_next", "next_click", passed);
    }

    /// <summary>
    /// After a pass that earned a lottery chance: for every lottery range that ends with the stage just passed,
    /// reports it and, from stage 7 on, opens the wheel for it. A range without a last stage stops the check.
    /// </summary>
    public void GetLevelPassInfo()
    {
        var body = new Affirm { table_name = RemoteTables.LuckGiftConfig };
        Post(BackendPaths.ConfigTables, body, answer =>
        {
            var table = JsonMapper.Map<LuckGiftConfigData>(answer.Data());
            var ranges = Need(table.LuckGiftConfig, "data." + RemoteTables.LuckGiftConfig);
            var passed = Stage_num - 1;
            for (var i = 0; i < ranges.Count; i++)
            {
                var area = ranges[i].level_area;
                if (area is not { Count: >= 2 })
                    throw new JsonShapeException($"data.{RemoteTables.LuckGiftConfig}[{i}].level_area", "needs a first and a last stage");
                if (area[1] != passed) continue;
                PlayerAnalytics.Track("level_redeem", "redeem_id", passed);
                if (Stage_num < 7) continue;
                OpenPanel(LoadPanelType.LotteryPanel);
                Panel<ILotteryPanelInbox>()?.Init(area[1]);
            }
        });
    }

    /// <summary>A clear earned <paramref name="nScore"/> points: shown at once, then reported.</summary>
    public void AddScoreData(int nScore)
    {
        Current_source += nScore;
        Post(BackendPaths.UpdateUserSource, new ScoreData { score = nScore }, _ => AnnounceChange());
    }

    /// <summary>The level progress for the player panel.</summary>
    public void GetPlayerExp() =>
        Post(BackendPaths.UserLevelUp, GetPlayerInfo(), answer =>
            Panel<IPlayerPanelInbox>()?.SetSlide(answer.Data().Double("level_get")));

    /// <summary>The next withdrawal chance for the withdrawal panel; the player state is not changed.</summary>
    public void GetNextLevel()
    {
        var info = GetPlayerInfo();
        info.click = 1;
        Post(BackendPaths.LuckDraw, info, answer =>
        {
            var d = answer.Data();
            var nextStage = d.Int("next_stage");
            var sure = d.Int("sure_luck_draw");
            Panel<IWithDrawPanelInbox>()?.InitLevel(Stage_num, nextStage, sure);
        });
    }

    /// <summary>Reports the WeChat open id after a WeChat login.</summary>
    public void UpdateToken()
    {
        var info = GetPlayerInfo();
        info.openid = StoredOpenid().openid;
        Post(BackendPaths.UpdateUserSource, info, null);
    }

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
