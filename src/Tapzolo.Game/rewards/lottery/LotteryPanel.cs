using System.Globalization;
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Animation;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Backend;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Audio;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Shell.Effects;
using Tapzolo.Game.Shell.Timing;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// The prize wheel of a lottery chance. The draw button plays a rewarded video; only its verified reward sends
/// the draw, and the backend's answer (segment, kind, amount) starts the spin: a free spin that slows down,
/// a tween onto the drawn segment, a second of lights, then the prize is shown and the balances reloaded.
/// The client never picks the prize and sends no claim for it.
/// </summary>
public sealed partial class LotteryPanel : Component, ILotteryPanelInbox
{
    /// <summary>The level whose chance is played; set by whoever opens the wheel.</summary>
    public double nStage_num;
    public int rollID;
    public int nType;
    public double nreward;
    public int Angle;
    public float RotateSpeed;

    /// <summary>The wheel is in its free spin.</summary>
    public bool bIsClick;

    public GameObject? RollPanel { get; private set; }
    public GameObject? ResultUI { get; private set; }
    public ImageAnimation? framesAnimation { get; private set; }
    public Button? btn_Start { get; private set; }
    public Button? btn_Exit { get; private set; }

    /// <summary>Counts openings, so a video reward or a delayed step of an earlier opening does nothing in a later one.</summary>
    private int _opening;

    /// <summary>A draw was sent and its answer or refusal has not come yet; the draw button waits for it.</summary>
    private bool _drawSent;

    /// <summary>A spin was started and its result not yet shown.</summary>
    private bool _spinning;

    private Tween? _settle;

    private static ILotteryPlayer Player => LotteryLinks.Player;

    protected override void OnCreate()
    {
        Load();
        btn_Start?.onClick.AddListener(Draw);
        btn_Exit?.onClick.AddListener(Exit);
    }

    protected override void OnEnable()
    {
        _opening++;
        _drawSent = false;
        LotteryAds.MarkShown();
        if (RollPanel != null) RollPanel.transform.localEulerAngles = Vector3.Zero;
        if (framesAnimation != null)
        {
            framesAnimation.gameObject.SetActive(false);
            if (framesAnimation.image != null) framesAnimation.image.sprite = GameArt.Sprite(ArtNames.LotteryLight(1));
        }
    }

    protected override void OnDisable()
    {
        // closed in the middle of a spin (a restart or the day's refresh closes everything): the prize was
        // credited by the backend, so the balances are reloaded and the wheel starts idle next time
        if (!_spinning) return;
        _spinning = false;
        bIsClick = false;
        _settle?.Kill();
        SetButtons(true);
        Player.UpdatePanel(false, false);
    }

    /// <inheritdoc/>
    public void Init(double Stage_num) => nStage_num = Stage_num;

    /// <inheritdoc/>
    public void InitData(int id, int Type, double reward)
    {
        _drawSent = false;
        rollID = id;
        nType = Type;
        nreward = reward;
        StartButton();
    }

    /// <summary>The draw button: a rewarded video whose verified reward sends the draw of this chance.</summary>
    public void Draw()
    {
        if (_drawSent || _spinning) return;
        var opening = _opening;
        LotteryAds.PlayVideo(() =>
        {
            // a reward that arrives after the wheel was closed draws nothing; the chance stays for later
            if (!IsOpen(opening) || _drawSent || _spinning) return;
            _drawSent = true;
            Player.PutLotteryData((int)nStage_num, () => DrawRefused(opening));
        });
    }

    private void DrawRefused(int opening)
    {
        if (opening != _opening) return;
        _drawSent = false;
    }

    /// <summary>The spin starts once the prize is known; the buttons ignore taps until the result shows.</summary>
    public void StartButton()
    {
        RotateSpeed = LotteryWheel.StartSpeed;
        Angle = LotteryWheel.FinalAngle(rollID);
        bIsClick = true;
        _spinning = true;
        ResultUI?.GetComponent<ClipAnimator>()?.Play();
        SetButtons(false);
        AudioMgr.Play(LuckyDrawSound);
        TaAPIHelper.Track("lucky_btn_click", "ad_btn", 1);
    }

    protected override void OnUpdate()
    {
        if (!bIsClick || RollPanel == null) return;
        // the spin is an animation: with reduced motion it slows to its settle sooner, and the settle still ends on the drawn sector
        var dt = Motion.deltaTime;
        RotateSpeed += dt * -LotteryWheel.SlowDown;
        var wheel = RollPanel.transform;
        var e = wheel.localEulerAngles;
        wheel.localEulerAngles = e with { Z = e.Z - RotateSpeed * dt };
        if (RotateSpeed > LotteryWheel.SettleSpeed) return;
        bIsClick = false;
        var opening = _opening;
        _settle = wheel.RotateTo(new Vector3(0f, 0f, Angle - 360f), LotteryWheel.SettleSeconds, RotateMode.FullTurns)
            .SetLink(gameObject)
            .OnComplete(() => Stop(opening));
    }

    /// <summary>The wheel stands on the drawn segment: the pointer rests, the lights play, and a second later the prize shows.</summary>
    private void Stop(int opening)
    {
        _settle = null;
        if (ResultUI != null)
        {
            ResultUI.GetComponent<ClipAnimator>()?.Stop();
            ResultUI.transform.RotateTo(Vector3.Zero, LotteryWheel.PointerBackSeconds).SetLink(ResultUI);
        }
        RotateSpeed = 0f;
        if (framesAnimation != null)
        {
            framesAnimation.gameObject.SetActive(true);
            framesAnimation.Stop();
            framesAnimation.Play();
        }
        bIsClick = false;
        Scheduler.DaleyScheduler(LotteryWheel.LightsSeconds, () =>
        {
            if (opening == _opening && _spinning) PlayAni();
        });
    }

    /// <summary>The prize: the wheel closes and the prize kind decides what follows; the balances come from a reload.</summary>
    public void PlayAni()
    {
        _spinning = false;
        var panels = PanelManager.Current;
        panels?.ClosePanel(LoadPanelType.LotteryPanel);
        var flight = RedBagGoldAni.Registered;
        switch (nType)
        {
            case LotteryPrizes.WithdrawChance:
                Player.GetLotteryData();
                panels?.LoadPanel(LoadPanelType.LotteryTipsPanel, false);
                panels?.FindPanel<LotteryTipsPanel>()?.Init(nreward);
                break;
            case LotteryPrizes.Gold:
                TrackGain("golden_get", nreward, Player.Gloden + (int)nreward);
                flight?.PlayAni(RedBagGoldAni.GoldFlight, 0f);
                panels?.ClosePanel(LoadPanelType.WithDraw);
                break;
            case LotteryPrizes.Cash:
                TrackGain("red_pack_get", nreward, Math.Round(Player.Reward + nreward, 2));
                panels?.ClosePanel(LoadPanelType.WithDraw);
                flight?.PlayAni(RedBagGoldAni.RedBagFlight, 0f);
                break;
        }
        if (LotteryPrizes.RewardLabel(nType) is { } label) TaAPIHelper.Track("lucky_panel", "reward_get", label);
        SetButtons(true);
        Player.UpdatePanel(false, false);
    }

    /// <summary>The close button (its own close behaviour closes the wheel first): the interstitial at its cadence.</summary>
    public void Exit() => LotteryAds.InterstitialOnClose();

    private void SetButtons(bool enabled)
    {
        if (btn_Start != null) btn_Start.interactable = enabled;
        if (btn_Exit != null) btn_Exit.interactable = enabled;
    }

    private bool IsOpen(int opening) => !IsDestroyed && opening == _opening && gameObject.activeInHierarchy;

    // the balance after the prize: the backend credited it with the draw, and the reload that follows shows it
    private static void TrackGain(string eventName, double amount, object after) =>
        TaAPIHelper.Track(eventName, new Dictionary<string, object>
        {
            ["change_reason"] = "lucky_chance_add",
            ["change_amount"] = amount,
            ["amount_after"] = after,
        });
}
