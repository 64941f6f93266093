using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Shell.Timing;

namespace Tapzolo.Game.RedPackets;

/// <summary>
/// The floating packet's panel: the amount the backend offered, taken with a rewarded video, or closed after
/// three seconds. On the tutorial's level the first claim is guided and needs no video. The credit's answer
/// plays the reward flight and closes the panel, which arms the floating packet again.
/// </summary>
public sealed partial class CostomsRedPanel : Component, ICostomsRedPanelInbox
{
    public const float ExitButtonDelay = 3f;

    /// <summary>Where the tutorial's finger points when it guides the first claim.</summary>
    public static readonly Vector2 GuideFingerPos = new(59f, -75f);

    public Button? btn_Open { get; private set; }
    public Button? btn_Exit { get; private set; }
    public Button? btn_Click { get; private set; }
    public Label? Txt_Moneny { get; private set; }
    public double nMoneny { get; private set; }
    public GameObject? obj_Lock { get; private set; }

    /// <summary>Counts openings, so a delayed call or a video reward of an earlier opening does nothing in a later one.</summary>
    private int _opening;

    /// <summary>A claim was sent and its answer has not come yet; further claims of this opening are ignored, so one offer never pays twice.</summary>
    private bool _claimSent;

    private static IRedPacketPlayer Player => RedPacketLinks.Player;

    protected override void OnCreate()
    {
        Load();
        btn_Open?.onClick.AddListener(SeeAd);
        btn_Click?.onClick.AddListener(SeeAd);
        btn_Exit?.onClick.AddListener(Exit);
    }

    protected override void OnEnable()
    {
        _opening++;
        _claimSent = false;
        UITool.Instance?.Mask?.SetActive(false);
        btn_Exit?.gameObject.SetActive(false);
        if (GuidePanel.Stage == GuideStage.Step3)
        {
            obj_Lock?.SetActive(false);
            GuidePanel.Instance.SetTipsEvent(btn_Open?.gameObject, GuideFingerPos, SeeAd);
            return;
        }
        obj_Lock?.SetActive(true);
        ShowExitLater();
    }

    private void ShowExitLater()
    {
        var opening = _opening;
        Scheduler.DaleyScheduler(ExitButtonDelay, () =>
        {
            if (IsOpen(opening)) btn_Exit?.gameObject.SetActive(true);
        });
    }

    public void ShowOffer(string text, double amount)
    {
        if (Txt_Moneny != null) Txt_Moneny.text = text;
        nMoneny = amount;
    }

    /// <summary>The claim: guided and free on the tutorial's level, otherwise only after the video's reward is verified.</summary>
    public void SeeAd()
    {
        if (_claimSent) return;
        if (GuidePanel.Stage == GuideStage.Step3)
        {
            GuidePanel.Stage = GuideStage.Norml;
            var ad = AdData.Read();
            ad.nCostomCount += 1;
            Claim();
            GuidePanel.Instance.StopAni();
            ad.Save();
            return;
        }
        var opening = _opening;
        CostomsRedAds.PlayVideo(() =>
        {
            // a reward that arrives after this opening was resolved belongs to nothing
            if (opening == _opening && IsOpen(opening)) Claim();
        });
        TaAPIHelper.Track("redpack_watch", "redpack_watch", 1);
    }

    private void Claim()
    {
        if (_claimSent) return;
        _claimSent = true;
        var opening = _opening;
        Player.GetCostomsRedMoneny(() => ClaimRefused(opening));
    }

    /// <summary>The server declined the claim (the HUD shows why): the claim can be tried again and the panel can be closed.</summary>
    private void ClaimRefused(int opening)
    {
        if (!IsOpen(opening)) return;
        _claimSent = false;
        UITool.Instance?.Mask?.SetActive(false);
        btn_Exit?.gameObject.SetActive(true);
    }

    /// <summary>The credit's answer: analytics, the reward flight, and the panel closes.</summary>
    public void CallBack(double nMoneny, int nGolden, bool bIsGuide)
    {
        if (nMoneny > 0) TrackGain("red_pack_get", nMoneny.ToString(System.Globalization.CultureInfo.InvariantCulture), Player.Reward);
        if (nGolden > 0) TrackGain("golden_get", nGolden, Player.Gloden);
        var flight = RedBagGoldAni.Registered;
        if (bIsGuide)
        {
            flight?.PlayAni(RedBagGoldAni.GoldFlight, (float)nMoneny);
            flight?.PlayAni(RedBagGoldAni.RedBagFlight, (float)nMoneny);
        }
        else
        {
            flight?.PlayAni(RedBagGoldAni.BonusFlight, (float)nMoneny);
        }
        _claimSent = false;
        _opening++;
        PanelManager.Current?.ClosePanel(LoadPanelType.CustomsRedPanel);
    }

    /// <summary>The close button: the interstitial at its cadence; the button's own close behaviour closes the panel.</summary>
    public void Exit()
    {
        CostomsRedAds.InterstitialOnClose();
        TaAPIHelper.Track("redpack_close", "redpack_close", 1);
    }

    private bool IsOpen(int opening) => !IsDestroyed && opening == _opening && gameObject.activeInHierarchy;

    private static void TrackGain(string eventName, object amount, object after) =>
        TaAPIHelper.Track(eventName, new Dictionary<string, object>
        {
            ["change_reason"] = "level_red_pack_add",
            ["change_amount"] = amount,
            ["amount_after"] = after,
        });
}
