using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Board;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Audio;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Shell.Timing;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Activities;

/// <summary>
/// The daily box: a few common boxes a day that open for free and a few advanced ones that open after a rewarded
/// video (the tutorial's first one without). The server draws every opening; the panel shows its prizes as cards
/// that rise out of the box, turn over and settle, and a tap collects them. Box coins add up towards a WeChat
/// payout that the panel starts, after a video, once the balance is above the threshold.
/// </summary>
public sealed partial class DayBoxPanel : Component, IDayBoxPanelInbox
{
    public const int CommonBox = 1, AdvancedBox = 2;

    /// <summary>Seconds the opened box shows before its prize cards come out.</summary>
    public const float CardsDelay = 2f;

    /// <summary>Seconds after the panel opens before the tutorial frames the advanced box: the panel has scaled in by then.</summary>
    public const float GuideDelay = GameManger.ScaleInSeconds + 0.05f;

    /// <summary>Where the tutorial's finger points at the advanced box.</summary>
    public static readonly Vector2 GuideFingerPos = new(223f, -376f);

    /// <summary>The advanced box's label: centred while the tutorial hides the video mark, beside the mark otherwise.</summary>
    public static readonly Vector2 GuidedLabelPos = Vector2.Zero, VideoLabelPos = new(30f, 0f);

    public Label? Txt_RedCount { get; private set; }
    public Label? Txt_NormlCount { get; private set; }
    public Label? Txt_LuxuryCount { get; private set; }
    public Label? Txt_TipLuxuryCount { get; private set; }
    public Label? Txt_Withdraw { get; private set; }
    public Label? Txt_DrawTips { get; private set; }
    public Label? Txt_TimeUpdate { get; private set; }
    public Slider? slider { get; private set; }
    public GameObject? obj_Finger { get; private set; }
    public GameObject? obj_BoxAni { get; private set; }
    public GameObject? obj_Box { get; private set; }
    public GameObject? GuideTipsBg { get; private set; }
    public Button? btn_BoxClick { get; private set; }
    public Button? btn_ShowBoxClick { get; private set; }
    public Button? btn_Draw { get; private set; }
    public Button? btn_Exit { get; private set; }

    /// <summary>The collect hint under the cards; it shows once every card has turned.</summary>
    public GameObject? obj_CollectTip { get; private set; }

    public float reward;
    public int nNormlCount, nLuxuryCount;
    public int id;
    public int withdraw_limit;
    public int GoldRewad;

    /// <summary>The cards' places on the opened box's overlay, left to right.</summary>
    public Vector2[] pos = [];

    public bool bIsClick;
    public bool bIsFiger;
    public bool bIsExit;

    public GameObject[] Gold = [];
    public Vector3[] GoldPos = [];
    public GameObject[] obj_RedBag = [];
    public Vector3[] RedBagPps = [];
    public List<DayBoxItem> obj_Lottery = [];
    public BoxLotteryData? BoxLotteryroot;

    /// <summary>Counts showings, so a delayed call or an ad report of an earlier showing does nothing in a later one.</summary>
    private int _showing;

    /// <summary>An opening (or its video) is on its way; a second press would pay for a second video or send twice.</summary>
    private bool _openingPending;

    /// <summary>The kind of the box last sent for, which the opened chest shows.</summary>
    private int _boxType = AdvancedBox;

    private Label? _advancedLabel;
    private GameObject? _videoMark;

    private static IDayBoxPlayer Player => DayBoxLinks.Player;

    protected override void OnCreate()
    {
        Load();
        btn_BoxClick?.onClick.AddListener(OpenCommon);
        btn_ShowBoxClick?.onClick.AddListener(OpenAdvanced);
        btn_Draw?.onClick.AddListener(Withdraw);
        btn_Exit?.onClick.AddListener(Exit);
        obj_BoxAni?.GetComponent<Button>()?.onClick.AddListener(Collect);
    }

    protected override void OnStart()
    {
        GoldPos = Gold.Select(g => g.transform.localPosition).ToArray();
        RedBagPps = obj_RedBag.Select(g => g.transform.localPosition).ToArray();
    }

    protected override void OnEnable()
    {
        _showing++;
        _openingPending = false;
        Player.GetDayBoxData();
        bIsExit = true;
        CheckGuide();
    }

    protected override void OnDisable() => StopFinger();

    public bool IsShowing => !IsDestroyed && gameObject.activeInHierarchy;

    /// <summary>
    /// On the tutorial's step the advanced box is framed and its press is the guided one (no video mark);
    /// otherwise the video mark shows and the finger may point at the advanced box.
    /// </summary>
    public void CheckGuide()
    {
        if (GuidePanel.Stage == GuideStage.Step5 && TutorialBoxFree())
        {
            _videoMark?.SetActive(false);
            SetAdvancedLabel(GuidedLabelPos, GuidedOpenText);
            var guide = GuidePanel.Instance;
            // the step's tap area over the bottom bar is spent; the overlay stays until the box's frame replaces it
            guide.action = null;
            guide.obj_event?.SetActive(false);
            var showing = _showing;
            // the frame closes in once the panel has been placed and scaled in, so it and the tap area lie where the box ends up
            Scheduler.DaleyScheduler(GuideDelay, () =>
            {
                if (showing != _showing || !IsShowing || GuidePanel.Stage != GuideStage.Step5) return;
                guide.StopAni();
                guide.PlayAni(GuideTipsBg, GuideType.Rect, () =>
                {
                    if (showing == _showing && IsShowing && GuidePanel.Stage == GuideStage.Step5)
                        guide.SetTipsEvent(btn_ShowBoxClick?.gameObject, GuideFingerPos, GuideTap);
                }, false, true);
            });
            return;
        }
        SetAdvancedLabel(VideoLabelPos, AdvancedOpenText);
        _videoMark?.SetActive(true);
        bIsFiger = true;
    }

    private void SetAdvancedLabel(Vector2 at, string caption)
    {
        if (_advancedLabel == null) return;
        _advancedLabel.text = caption;
        if (_advancedLabel.transform is RectTransform rt) rt.anchoredPosition = at;
    }

    private void GuideTap()
    {
        TaAPIHelper.Track("freshman_step_daily_chest_open", "freshman_step_daily_chest_open", 1);
        TrackClick("高级", nLuxuryCount);
        SeeAd();
    }

    public void InitData(int reward, int nNormlCount, int nLuxuryCount, int WithdrawId, int withdraw_limit, int withdraw_scale, string reset_time, double user_reward)
    {
        SetText(Txt_RedCount, DayBoxTexts.Amount(user_reward));
        SetText(Txt_NormlCount, DayBoxTexts.Count(nNormlCount));
        SetText(Txt_LuxuryCount, DayBoxTexts.Count(nLuxuryCount));
        SetText(Txt_TipLuxuryCount, DayBoxTexts.AdvancedLeft(nLuxuryCount));
        var threshold = DayBoxTexts.Threshold(withdraw_limit, withdraw_scale);
        SetText(Txt_DrawTips, DayBoxTexts.DrawTips(threshold));
        SetText(Txt_TimeUpdate, DayBoxTexts.TimeUpdate(reset_time));
        var balance = DayBoxTexts.Balance(reward, withdraw_scale);
        SetText(Txt_Withdraw, DayBoxTexts.BalanceText(balance));
        if (slider != null)
        {
            slider.maxValue = threshold;
            slider.value = balance;
        }
        id = WithdrawId;
        GoldRewad = reward;
        this.nNormlCount = nNormlCount;
        this.nLuxuryCount = nLuxuryCount;
        this.withdraw_limit = threshold;
        this.reward = balance;
        if (nLuxuryCount > 0 && bIsFiger) ShowFinger();
        else StopFinger();
    }

    /// <summary>The common box: free, while boxes are left and nothing else is being opened.</summary>
    public void OpenCommon()
    {
        if (nNormlCount <= 0)
        {
            FlyRed(DayBoxTexts.NoneLeftTip);
            return;
        }
        if (!CanOpenBox) return;
        TrackClick("普通", nNormlCount);
        Draw(CommonBox);
    }

    /// <summary>The advanced box: after a rewarded video, or free once for the tutorial's first box.</summary>
    public void OpenAdvanced()
    {
        if (nLuxuryCount <= 0)
        {
            FlyRed(DayBoxTexts.NoneLeftTip);
            return;
        }
        if (!CanOpenBox) return;
        TrackClick("高级", nLuxuryCount);
        SeeAd();
    }

    private bool CanOpenBox => bIsExit && !_openingPending;

    /// <summary>The tutorial's free box is still to be had: neither this device nor the server has seen a box opened.</summary>
    private static bool TutorialBoxFree() => AdData.Read().DayBoxGuideCount == 0 && Player.bIsBoxClick == 0;

    /// <summary>The advanced opening: the tutorial's once without a video, otherwise only on a verified reward.</summary>
    public void SeeAd()
    {
        if (_openingPending) return;
        if (TutorialBoxFree())
        {
            var ad = AdData.Read();
            ad.DayBoxGuideCount = 1;
            Draw(AdvancedBox);
            ad.Save();
            GuidePanel.Instance.StopAni();
            GuidePanel.Stage = GuideStage.Norml;
            return;
        }
        _openingPending = true;
        var showing = _showing;
        var rewarded = false;
        DayBoxAds.OpenVideo(
            stillOpen: () => showing == _showing && IsShowing,
            onReward: () =>
            {
                // a reward for an earlier showing still opens its box (the video was watched); its show is skipped and the HUD refreshed
                rewarded = true;
                Draw(AdvancedBox);
            },
            notLoaded: () =>
            {
                if (showing != _showing) return;
                _openingPending = false;
                bIsExit = true;
            },
            ended: () =>
            {
                // a video closed early or not shown opens nothing, and the boxes can be pressed again
                if (!rewarded && showing == _showing) _openingPending = false;
            });
    }

    private void Draw(int boxType)
    {
        _openingPending = true;
        _boxType = boxType;
        var showing = _showing;
        Player.DayBoxLottery(boxType, () =>
        {
            // the server declined (its tip shows): the boxes can be pressed again and the panel closed
            if (showing != _showing) return;
            _openingPending = false;
            bIsExit = true;
        });
    }

    /// <summary>The opening's answer: the opened box shows, and two seconds later its prize cards come out one by one.</summary>
    public void LotteryCallback(BoxLotteryData root)
    {
        // the server has now seen a box opened, so the tutorial's free box is gone whatever this device remembers
        Player.bIsBoxClick = 1;
        if (!IsShowing)
        {
            Player.UpdatePanel();
            return;
        }
        _openingPending = false;
        bIsExit = false;
        bIsClick = false;
        bIsFiger = false;
        BoxLotteryroot = root;
        ClearCards();
        obj_CollectTip?.SetActive(false);
        SetCollectable(false);
        ShowOpenedChest(_boxType);
        obj_BoxAni?.SetActive(true);
        StopFinger();
        SetBoardBoxOpen(true);
        var showing = _showing;
        Scheduler.DaleyScheduler(CardsDelay, () =>
        {
            if (showing == _showing && IsShowing) BuildCards(root);
        });
    }

    private void BuildCards(BoxLotteryData root)
    {
        var prizes = root.data?.list ?? [];
        double cash = 0, coins = 0;
        var start = obj_Box?.transform.localPosition ?? Vector3.Zero;
        foreach (var prize in prizes)
        {
            var card = DayBoxItemTemplates.Create(obj_BoxAni!.transform, prize.reward_type);
            card.transform.localPosition = start;
            card.SetTxt(DayBoxTexts.Amount(prize.reward), prize.reward);
            card.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
            card.gameObject.SetActive(false);
            obj_Lottery.Add(card);
            if (prize.reward_type == DayBoxItemTemplates.CashType) cash += prize.reward;
            else coins += prize.reward;
        }
        TaAPIHelper.Track("daily_chest_reward", new Dictionary<string, object>
        {
            ["chest_type"] = prizes.Count > 1 ? "高级" : "普通",
            ["redpack_counts"] = cash,
            ["chest_coin_counts"] = coins,
            ["user_counts"] = GoldRewad,
        });
        var showing = _showing;
        StartRoutine(DayBoxReveal.Play(obj_Lottery.ToList(), pos, () =>
        {
            if (showing != _showing || !IsShowing) return;
            bIsClick = true;
            obj_CollectTip?.SetActive(true);
            SetCollectable(true);
        }));
    }

    /// <summary>The tap on the opened box once every card has turned: the prizes fly to their counters and the state is fetched again.</summary>
    public void Collect()
    {
        if (!bIsClick) return;
        bIsClick = false;
        PlayAni(DayBoxReveal.FlyKind(BoxLotteryroot?.data?.list ?? []));
        Player.UpdatePanel();
        Player.GetDayBoxData();
        CheckGuide();
        SetBoardBoxOpen(false);
        ClearCards();
        SetCollectable(false);
        obj_BoxAni?.SetActive(false);
        bIsExit = true;
    }

    /// <summary>The fly after a collection: 0 cash, 1 coins and cash, 3 coins, anything else none.</summary>
    public void PlayAni(int nType)
    {
        switch (nType)
        {
            case DayBoxReveal.CashFlight: PlayRedAni(); break;
            case DayBoxReveal.BothFlight: PlayGoldAni(); PlayRedAni(); break;
            case DayBoxReveal.CoinFlight: PlayGoldAni(); break;
        }
    }

    public void PlayGoldAni() => StartRoutine(DayBoxReveal.Fly(Gold, GoldPos, 0.7f, 0.6f, Txt_Withdraw?.gameObject));

    public void PlayRedAni() => StartRoutine(DayBoxReveal.Fly(obj_RedBag, RedBagPps, 0.5f, 0.5f, Txt_RedCount?.gameObject));

    /// <summary>The payout: WeChat login first; then, above the threshold, a video and the host's WeChat payout.</summary>
    public void Withdraw()
    {
        var canWithdraw = DayBoxTexts.CanWithdraw(reward, withdraw_limit);
        if (!SdkMain.Instance.IsWxLogined())
        {
            // once bound, the payout goes on from here; without a binding panel the player still hears how far the balance is
            if (PanelManager.CanOpen(LoadPanelType.WeChatPanel)) WeChatBinding.IsBoundElseAsk(Withdraw);
            else if (!canWithdraw) FlyRed(DayBoxTexts.NotEnoughTip(withdraw_limit));
            return;
        }
        if (canWithdraw)
        {
            var showing = _showing;
            DayBoxAds.RedeemVideo(() =>
            {
                if (showing == _showing && IsShowing) vchatWithdrawal();
            });
            return;
        }
        FlyRed(DayBoxTexts.NotEnoughTip(withdraw_limit));
    }

    /// <summary>Hands the box coins to the host's WeChat payout.</summary>
    public void vchatWithdrawal() => DayBoxPayout.Start(id, reward, withdraw_limit);

    /// <summary>The close: not while an opening shows; then the interstitial at its cadence.</summary>
    public void Exit()
    {
        if (!bIsExit) return;
        PanelManager.Current?.ClosePanel(LoadPanelType.DayBoxPanel);
        AudioMgr.Play("btn");
        DayBoxAds.InterstitialOnClose();
    }

    private void ClearCards()
    {
        foreach (var card in obj_Lottery)
            if (!card.IsDestroyed) GameObject.Destroy(card.gameObject);
        obj_Lottery.Clear();
    }

    private void SetCollectable(bool value)
    {
        // switched off rather than greyed, so nothing on screen offers a tap that would do nothing
        if (obj_BoxAni?.GetComponent<Button>() is { } button) button.enabled = value;
    }

    private static void SetBoardBoxOpen(bool open)
    {
        if (CubeManger.Instance?.obj_BoxOpen is { } effect) effect.SetActive(open);
    }

    private static void TrackClick(string chestType, int left) =>
        TaAPIHelper.Track("daily_chest_click", new Dictionary<string, object> { ["chest_type"] = chestType, ["chest_counts"] = left });

    private static void FlyRed(string text) => UITool.Instance?.flyText(Vector3.Zero, HudStyle.WarningRed, text, false);

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.text = text;
    }
}
