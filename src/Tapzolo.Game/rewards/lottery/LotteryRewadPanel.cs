using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// The prize of a collection-chip draw, shown inside the collection panel: a currency (red-packet vouchers or
/// ingots) or a chip with the set's progress. It is the collection panel's own sub-panel, not a registered one,
/// so closing it only hides it and leaves the wheel. The collection panel shows it, then fills it. During the
/// collection tutorial its close button is the guided tap.
/// </summary>
public sealed partial class LotteryRewadPanel : Component
{
    /// <summary>The currency kinds; every kind from 2 on is a chip.</summary>
    public const int VoucherKind = 0, IngotKind = 1;

    public const string VoucherName = "红包券", IngotName = "元宝";

    /// <summary>Where the tutorial's finger points at the close button.</summary>
    public static readonly Vector2 GuideFingerPos = new(35f, -350f);

    /// <summary>The light behind the prize turns this much every frame.</summary>
    public const float LightDegreesPerFrame = 0.1f;

    public GameObject? LightBg { get; private set; }
    public GameObject? obj_Light { get; private set; }
    public GameObject? obj_LotteryRed { get; private set; }
    public GameObject? obj_LotteryRewad { get; private set; }
    public Image? image_Icon { get; private set; }
    public Image? image_RewadIcon { get; private set; }
    public Image? img_Rewad { get; private set; }
    public Label? Txt_Tips { get; private set; }
    public Label? Txt_RewadTips { get; private set; }
    public Label? Txt_Rewad { get; private set; }
    public Label? Txt_Count { get; private set; }
    public Slider? slider { get; private set; }
    public Button? btn_Exit { get; private set; }

    /// <summary>Set once the template has hidden the new panel, so being built is not taken for being shown.</summary>
    private bool _built;

    protected override void OnCreate()
    {
        Load();
        btn_Exit?.onClick.AddListener(Exit);
    }

    protected override void OnEnable()
    {
        if (!_built || GuidePanel.Stage != GuideStage.Step4 || btn_Exit == null) return;
        var guide = GuidePanel.Instance;
        guide.stage = TipStage.go;
        guide.SetTipsEvent(btn_Exit.gameObject, GuideFingerPos, Exit);
    }

    public void Init(int nType, double reward, Sprite? sprite, string reward_name, int count, int GatherCount)
    {
        var currency = nType is VoucherKind or IngotKind;
        obj_LotteryRed?.SetActive(currency);
        obj_LotteryRewad?.SetActive(!currency);
        if (currency)
        {
            IconImage.Show(image_Icon, sprite, IconSide);
            SetText(Txt_Tips, "恭喜获得" + LotteryTexts.Amount(reward) + (nType == IngotKind ? IngotName : VoucherName));
            SetLight(0.6f);
            return;
        }
        IconImage.Show(image_RewadIcon, sprite, IconSide);
        IconImage.Show(img_Rewad, sprite, SmallIconSide);
        SetText(Txt_Rewad, reward_name + "碎片*" + LotteryTexts.Amount(reward));
        SetText(Txt_RewadTips, "凑齐碎片,可免费兑换" + reward_name);
        SetText(Txt_Count, count + "/" + GatherCount);
        if (slider != null) slider.value = ProgressBar.SetShare(count, GatherCount);
        SetLight(0.8f);
    }

    protected override void OnUpdate()
    {
        if (LightBg == null) return;
        var e = LightBg.transform.localEulerAngles;
        LightBg.transform.localEulerAngles = e with { Z = (e.Z + LightDegreesPerFrame) % 360f };
    }

    /// <summary>
    /// Hides the dialog. A tutorial that led here ends with it; at any other step the close is only a close, so it
    /// never skips a step that is still to come.
    /// </summary>
    public void Exit()
    {
        if (GuidePanel.Stage == GuideStage.Step4)
        {
            GuidePanel.Stage = GuideStage.Norml;
            GuidePanel.Instance.StopAni();
        }
        gameObject.SetActive(false);
    }

    private void SetLight(float scale)
    {
        if (obj_Light != null) obj_Light.transform.localScale = new Vector3(scale);
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.text = text;
    }
}
