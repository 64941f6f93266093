using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Audio;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// The withdraw panel: the cash balance, the amount options with what each still lacks, the next withdrawal
/// chance and the lottery's chances. Every opening asks for the options, the next chance and the chances again.
/// A withdraw tap checks the WeChat binding, then the cooldown, then whether the server would pay the selected
/// option now; only then does the payout video play.
/// </summary>
public sealed partial class WithDrawPanel : Component, IWithDrawPanelInbox, IApplicationPauseHandler
{
    public const float RowPitch = 175f;
    public const float FixedContentHeight = 1497f;

    /// <summary>Amount of the selected option (or the newcomer amount it stands for), yuan.</summary>
    public double Reward { get; internal set; }

    /// <summary>The option a withdrawal would ask the server to pay.</summary>
    public int id { get; internal set; }

    /// <summary>The server would pay <see cref="id"/> now.</summary>
    public bool bIsDraw { get; internal set; }

    /// <summary>What a withdraw tap says while <see cref="bIsDraw"/> is false.</summary>
    public string Tips { get; internal set; } = "";

    /// <summary>Seconds of the selected option's cooldown left.</summary>
    public double nDrawCd { get; internal set; }

    private readonly List<WithDrawToggle> _toggles = [];
    public IReadOnlyList<WithDrawToggle> withDrawToggles => _toggles;

    private readonly List<LotteryItem> _lotteryRows = [];
    public IReadOnlyList<LotteryItem> LotteryData => _lotteryRows;

    private readonly CashWithdrawal _payout = new();

    /// <summary>A payout's video or the host's answer is awaited.</summary>
    public bool PayoutRunning => _payout.Running;

    private bool _paused;

    private static IWithdrawPlayer Player => WithdrawLinks.Player;

    protected override void OnCreate()
    {
        Load();
        btn_WithDraw?.onClick.AddListener(Withdraw);
        btnGet?.onClick.AddListener(Close);
        btn_Go?.onClick.AddListener(ExitShowAd);
        btn_Exit?.onClick.AddListener(ExitShowAd);
        btn_Record?.onClick.AddListener(OpenRecords);
        if (WechatImage != null) UITool.Instance?.UpdateWechatImage("Withdraw", WechatImage);
        _toggles.AddRange(gameObject.GetComponentsInChildren<WithDrawToggle>(includeInactive: true));
        foreach (var option in _toggles) WireExplanation(option);
    }

    protected override void OnEnable()
    {
        AudioMgr.Play("Withdraw_Panel");
        UpdatePanel();
    }

    public void UpdatePanel()
    {
        Player.GetWithDrawData();
        Player.GetNextLevel();
        Player.GetLotteryData();
        SetText(Txt_Id, WithdrawTexts.Id(SdkLocalCacal.Instance.GetSdkData().id));
        SetText(Txt_Reward, WithdrawTexts.Balance(Player.Reward));
        SetText(Txt_Lv, WithdrawTexts.Level(Player.Lv));
    }

    /// <summary>
    /// Element 0 is the newcomer amount, laid over the first option; elements 1.. fill the options in order.
    /// Options without an element are hidden, elements without an option are left out.
    /// </summary>
    public void InitWithDrawData(WithDrawRoot Root)
    {
        if (Root.data is not { } data) return;
        var list = data.list ?? [];
        var newcomer = list.Count > 0 ? list[0] : null;
        bIsDraw = false;
        Tips = "";
        for (var i = 0; i < _toggles.Count; i++)
        {
            var option = _toggles[i];
            var shown = i + 1 < list.Count;
            option.gameObject.SetActive(shown);
            if (shown) option.Init(list[i + 1], data.user_login_logs, data.daily_stage_num, data.acc_stage_num, i == 0 ? newcomer : null);
        }
        ShowExplanation(_toggles.Exists(t => t.gameObject.activeSelf));
        var selected = SelectedOption;
        if (selected != null)
        {
            selected.OnChange(true);
            return;
        }
        // the option selected before may be hidden now: the first one shown takes over, and turning it on explains it
        var first = _toggles.FirstOrDefault(t => t.gameObject.activeSelf);
        if (first?.toggle != null) first.toggle.isOn = true;
    }

    public void InitLevel(float Stage_num, float NextStage, float NextLevel)
    {
        SetText(Txt_Stage_num, WithdrawTexts.NextChance(Player.NextStage + 1 - Player.Stage_num));
        if (slider != null) slider.value = NextStage > 0 ? (Stage_num - 1f) / NextStage : 0f;
    }

    public void InitLotteryData(LotteryRoot lotteryRoot)
    {
        foreach (var row in _lotteryRows) GameObject.Destroy(row.gameObject);
        _lotteryRows.Clear();
        if (lotteryRoot.data is { } chances && LotteryObj != null)
        {
            for (var i = 0; i < chances.Count; i++)
            {
                var c = chances[i];
                var row = LotteryItem.Create(LotteryObj, new Vector2(0f, -RowPitch * i));
                // rows hang from the top of the list, one pitch apart
                var rt = row.gameObject.rectTransform!;
                rt.anchorMin = rt.anchorMax = Ui.Top;
                rt.pivot = Ui.Top;
                rt.anchoredPosition = new Vector2(0f, -RowPitch * i);
                row.Init(c.stage_num, c.end_time, c.state, (float)Math.Truncate(c.reward), c.now_date);
                _lotteryRows.Add(row);
            }
        }
        if (Content != null) Content.sizeDelta = new Vector2(Content.sizeDelta.X, RowPitch * _lotteryRows.Count + FixedContentHeight);
        var ads = Ads.AdData.Read();
        if (_lotteryRows.Count == 0) ads.nLotteryClick = 1;
        ads.Save();
    }

    /// <summary>WeChat binding, then the cooldown, then the server's rule; only a payable option plays the video.</summary>
    public void Withdraw()
    {
        AudioMgr.Play("btn");
        if (_payout.Running) return;
        if (!SdkMain.Instance.IsWxLogined())
        {
            // the binding carries on into this withdrawal; with no binding panel built nothing opens
            if (PanelManager.CanOpen(LoadPanelType.WeChatPanel)) WeChatBinding.BoundOrAsk(Withdraw);
            return;
        }
        if (nDrawCd > 0)
        {
            Tip(WithdrawTexts.CoolingDown);
            return;
        }
        if (bIsDraw)
        {
            WithdrawAnalytics.StartWithdrawing(Reward, Player.Reward, refused: false);
            ShowAd();
            return;
        }
        WithdrawAnalytics.StartWithdrawing(Reward, Player.Reward, refused: true);
        if (Tips.Length > 0) Tip(Tips);
    }

    /// <summary>The payout video; its verified reward pays the option, and the panel closes once the host answered.</summary>
    public void ShowAd() => _payout.Start(id, Reward, ended: _ => PanelManager.Current?.ClosePanel(LoadPanelType.WithDraw));

    /// <summary>The close and go buttons: the interstitial at its cadence, then the panel closes.</summary>
    public void ExitShowAd()
    {
        WithdrawAds.InterstitialOnClose();
        Close();
    }

    private void Close()
    {
        AudioMgr.Play("btn");
        PanelManager.Current?.ClosePanel(LoadPanelType.WithDraw);
    }

    /// <summary>The cash payout records open over the panel once their panel is built; until then the button does nothing.</summary>
    private void OpenRecords()
    {
        if (!PanelManager.CanOpen(LoadPanelType.WithDrawRecord)) return;
        AudioMgr.Play("btn");
        PanelManager.Current?.LoadPanel(LoadPanelType.WithDrawRecord, true);
        Player.GetWithDrawRecords();
    }

    public void SetCdTxt() => SetText(Txt_Cd, WithdrawTexts.CooldownLabel(nDrawCd));

    public static string FormatTime(float seconds) => WithdrawTexts.FormatTime(seconds);

    protected override void OnUpdate()
    {
        // while the app is paused the options measure the absence on the real clock instead
        if (_paused) return;
        var dt = Time.unscaledDeltaTime;
        foreach (var option in _toggles) option.Tick(dt);
        if (nDrawCd <= 0) return;
        nDrawCd = Math.Max(0, nDrawCd - dt);
        SetCdTxt();
        // the cooldown is over: the selected option may be payable now
        if (nDrawCd <= 0) SelectedOption?.Evaluate();
    }

    public void OnApplicationPause(bool paused) => _paused = paused;

    /// <summary>The selected option came back from a pause with <paramref name="cooldown"/> left.</summary>
    internal void ResumeCooldown(double cooldown)
    {
        var wasCooling = nDrawCd > 0;
        nDrawCd = cooldown;
        SetCdTxt();
        if (wasCooling && cooldown <= 0) SelectedOption?.Evaluate();
    }

    private WithDrawToggle? SelectedOption => _toggles.FirstOrDefault(t => t.gameObject.activeSelf && t.IsSelected);

    internal void ShowGuideBlock(bool guide)
    {
        GuideTips?.SetActive(guide);
        OtherTips?.SetActive(!guide);
    }

    // the red of the payout's own tips: pure red is hard to read on the dark tip strip
    private static void Tip(string text) => UITool.Instance?.flyText(Vector3.Zero, HudStyle.WarningRed, text, false);

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.text = text;
    }
}
