using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Shell;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// One amount option of the withdraw panel: its amount and remaining count, and, when selected, the
/// explanation of what it still lacks. The first option can carry the newcomer amount, which then takes over
/// its amount and terms until it is used up. Each option counts its own cooldown down while the panel is open,
/// and across app pauses on the real clock.
/// </summary>
public sealed partial class WithDrawToggle : Component, IApplicationPauseHandler
{
    public WithDrawItem? withDrawItem { get; private set; }
    public WithDrawItem? GuideDrawItem { get; private set; }
    public int user_login_logs { get; private set; }
    public int daily_stage_num { get; private set; }
    public int acc_stage_num { get; private set; }
    public WithdrawType type { get; private set; }

    /// <summary>This option's own cooldown, seconds.</summary>
    public double nTimer { get; private set; }

    /// <summary>Local time of the last app pause.</summary>
    public DateTime CloseTime { get; private set; }

    public WithDrawPanel? withDrawPanel { get; internal set; }

    /// <summary>The newcomer amount is still to be taken, so this option stands for it.</summary>
    public bool CarriesNewcomer => GuideDrawItem is { remain_times: > 0 };

    /// <summary>
    /// The cooldown of the list last received has not been taken yet. A cooldown that ran out while the panel
    /// was open is over: selecting the option again must not start the list's old value anew.
    /// </summary>
    private bool _cooldownUnread;

    private bool _paused;

    private WithdrawData Counters => new() { user_login_logs = user_login_logs, daily_stage_num = daily_stage_num, acc_stage_num = acc_stage_num };

    private static IWithdrawPlayer Player => WithdrawLinks.Player;

    public bool IsSelected => toggle?.isOn == true;

    protected override void OnCreate()
    {
        Load();
        toggle?.onValueChanged.AddListener(OnChange);
    }

    public void Init(WithDrawItem item, int user_login_logs, int daily_stage_num, int acc_stage_num, WithDrawItem? GuideDrawItem)
    {
        // a copy: the newcomer's terms are laid over it, and the list's record stays as the server sent it
        var shown = Copy(item);
        if (GuideDrawItem is { remain_times: > 0 } newcomer)
        {
            shown.remain_times += newcomer.remain_times;
            shown.reward = newcomer.reward;
            shown.level_complete = newcomer.level_complete;
            shown.redeem_level_pass = newcomer.redeem_level_pass;
            shown.user_level = newcomer.user_level;
        }
        withDrawItem = shown;
        this.GuideDrawItem = GuideDrawItem;
        this.user_login_logs = user_login_logs;
        this.daily_stage_num = daily_stage_num;
        this.acc_stage_num = acc_stage_num;
        _cooldownUnread = true;
        if (Txt_Moneny != null) Txt_Moneny.text = WithdrawTexts.OptionAmount(shown.reward);
        DrawTips();
    }

    public void OnChange(bool isOn)
    {
        if (Highlight != null) Highlight.SetActive(isOn);
        if (!isOn || withDrawItem == null || withDrawPanel == null) return;
        GuideTips();
        if (nTimer <= 0 && _cooldownUnread)
        {
            nTimer = withDrawItem.remain_cd;
            _cooldownUnread = false;
        }
        withDrawPanel.nDrawCd = nTimer;
        withDrawPanel.SetCdTxt();
        Evaluate();
    }

    /// <summary>
    /// Fills the panel's explanation and decides what a withdraw tap pays: the option only when the server
    /// would pay it now (every condition including the level, a withdrawal left, no cooldown).
    /// </summary>
    internal void Evaluate()
    {
        if (withDrawItem == null || withDrawPanel is not { } panel) return;
        CheckStage(withDrawItem);
        panel.bIsDraw = false;
        panel.Reward = withDrawItem.reward;
        panel.id = withDrawItem.money_id;
        TipsStage();
        GuideDrawTips();
    }

    /// <summary>
    /// Balance, stages in total, then login days and today's stages; the level shows only in <see cref="type"/>.
    /// True when the first three hold.
    /// </summary>
    public bool CheckStage(WithDrawItem item)
    {
        type = WithdrawRule.Check(item, Counters, Player.Reward, Player.Lv);
        return type >= WithdrawType.Login_day;
    }

    public void TipsStage()
    {
        if (withDrawItem is not { } item || withDrawPanel is not { } panel) return;
        var counters = Counters;
        var (c, now, message, p) = WithdrawTexts.Explain(type, item, counters, Player.Reward, Player.Stage_num, Player.Lv);
        var met = type == WithdrawType.Lv && item.remain_times > 0;
        SetText(Txt_NowMoneny, now);
        SetText(Txt_Draw, met ? WithdrawTexts.DrawReady : WithdrawTexts.Condition(c));
        if (slider != null) slider.value = p >= 1f ? 1f : p;
        SetText(Txt_Pross, WithdrawTexts.Progress(p));
        if (item.remain_times == 0)
        {
            SetText(Txt_Draw, WithdrawTexts.DrawDone);
            SetText(Txt_NowMoneny, WithdrawTexts.PassedSoFar(acc_stage_num));
            message = WithdrawTexts.AlreadyWithdrawn;
        }
        panel.bIsDraw = WithdrawRule.Payable(item, counters, Player.Reward, Player.Lv, nTimer);
        panel.Tips = panel.bIsDraw || message.Length > 0 ? message : WithdrawTexts.Refusal(item, counters, Player.Reward, Player.Lv, nTimer);
    }

    public void GuideTips() => SetText(Txt_Tips, withDrawItem == null ? "" : WithdrawTexts.Title(withDrawItem.reward));

    /// <summary>
    /// While the newcomer amount is still to be taken this option pays it, by the newcomer tier's own terms,
    /// as the server does; the newcomer block replaces the other hint block.
    /// </summary>
    public void GuideDrawTips()
    {
        if (withDrawPanel is not { } panel) return;
        panel.ShowGuideBlock(false);
        if (GuideDrawItem is not { remain_times: > 0 } newcomer) return;
        var counters = Counters;
        var payable = WithdrawRule.Payable(newcomer, counters, Player.Reward, Player.Lv, newcomer.remain_cd);
        panel.bIsDraw = payable;
        panel.Reward = newcomer.reward;
        panel.id = newcomer.money_id;
        if (payable)
        {
            panel.Tips = "";
            SetText(panel.Txt_GuidePross, WithdrawTexts.GuideReady);
        }
        else
        {
            panel.Tips = WithdrawTexts.Refusal(newcomer, counters, Player.Reward, Player.Lv, newcomer.remain_cd);
            SetText(panel.Txt_GuidePross, WithdrawTexts.GuideProgress(Player.Stage_num));
        }
        panel.ShowGuideBlock(true);
        // the block's way back to the board is for a player who still has stages to pass
        panel.btnGet?.gameObject.SetActive(!payable);
        SetText(panel.Txt_GuideTips, WithdrawTexts.GuideTitle(newcomer.level_complete));
    }

    public void DrawTips()
    {
        if (withDrawItem is not { } item) return;
        var spent = item.remain_times <= 0;
        if (img_Withdraw != null) img_Withdraw.sprite = GameArt.Sprite(spent ? ArtNames.WithdrawBubbleSpent : ArtNames.WithdrawBubble);
        SetText(Txt_Bubble, spent ? WithdrawTexts.Claimed : WithdrawTexts.Remaining(item.remain_times));
    }

    /// <summary>The panel's frame (none while the app is paused: the real clock counts the absence instead).</summary>
    internal void Tick(double dt)
    {
        if (nTimer <= 0) return;
        nTimer = Math.Max(0, nTimer - dt);
    }

    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            _paused = true;
            CloseTime = LocalClock.Now();
            return;
        }
        if (!_paused) return;
        _paused = false;
        var elapsed = (LocalClock.Now() - CloseTime).TotalSeconds;
        nTimer = elapsed > nTimer ? 0 : nTimer - elapsed;
        // the selected option's label follows its own cooldown, also when the pause outlasted it
        if (IsSelected && withDrawPanel != null) withDrawPanel.ResumeCooldown(nTimer);
    }

    private static WithDrawItem Copy(WithDrawItem i) => new()
    {
        money_id = i.money_id, reward = i.reward, user_level = i.user_level, login_days = i.login_days,
        redeem_level_pass = i.redeem_level_pass, level_complete = i.level_complete, remain_times = i.remain_times, remain_cd = i.remain_cd,
    };

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.text = text;
    }
}
