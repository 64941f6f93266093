using System.Globalization;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Activities;

/// <summary>
/// The collection draw's prize dialog, shown over the wheel when it stops: a voucher or ingots with the amount,
/// or a chip with the chips now held against a full set. It is part of the collection panel, not a panel of
/// its own, and closing it leaves the wheel.
/// </summary>
public sealed partial class GatherPrizeDialog : Component
{
    public const string VoucherName = "红包券";
    public const string IngotName = "元宝";

    public void Init(int nType, double reward, string? sprite, string reward_name, int count, int GatherCount)
    {
        var currency = nType is GatherCatalogue.VoucherId or GatherCatalogue.IngotId;
        obj_LotteryRed?.SetActive(currency);
        obj_LotteryRewad?.SetActive(!currency);
        if (currency)
        {
            IconImage.Show(image_Icon, sprite, PrizeSide);
            Txt_Tips!.text = "恭喜获得" + Number(reward) + (nType == GatherCatalogue.IngotId ? IngotName : VoucherName);
            SetLight(0.6f);
        }
        else
        {
            IconImage.Show(image_RewadIcon, sprite, PrizeSide);
            IconImage.Show(img_Rewad, sprite, SmallSide);
            Txt_Rewad!.text = reward_name + "碎片*" + Number(reward);
            Txt_RewadTips!.text = "凑齐碎片,可免费兑换" + reward_name;
            Txt_Count!.text = count + "/" + GatherCount;
            slider!.value = GatherCount > 0 ? Math.Clamp((float)count / GatherCount, 0f, 1f) : 1f;
            SetLight(0.8f);
        }
        gameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (GuidePanel.Stage != GuideStage.Step4) return;
        GuidePanel.Instance.SetTipsEvent(btn_Exit?.gameObject, GuideTipPos, Exit);
    }

    public static readonly System.Numerics.Vector2 GuideTipPos = new(35f, -350f);

    /// <summary>Closes the dialog; a tutorial that led here ends with it.</summary>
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
        if (obj_Light != null) obj_Light.transform.localScale = new System.Numerics.Vector3(scale);
    }

    private static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);
}
