using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// How the payout panel looks: light rays behind a red envelope carrying the amount, the green WeChat button
/// under it, and the WeChat banner that drops in from the top of the screen.
/// </summary>
public sealed partial class WeChatDrawTipsPanel
{
    public const string CaptionText = "新手专享";
    public const string ButtonText = "微信提现";
    public const string BannerText = "微信零钱提现";

    public static readonly Vector2 EnvelopeSize = new(340f, 430f);
    public static readonly Vector2 EnvelopeOffset = new(0f, 110f);

    /// <summary>The banner's lane: heights in it are measured from here, so the banner's drop ends inside the top of the screen.</summary>
    public static readonly Vector2 BannerLane = new(0f, -90f);

    private Label? _bannerAmount;

    public static GameObject Create()
    {
        GameArt.RequireInterface();
        var root = GameObject.CreateUi("WeChatDrawTipsPanel");
        root.rectTransform!.StretchToParent();
        root.AddComponent<WeChatDrawTipsPanel>();
        return root;
    }

    private void Load()
    {
        var t = transform;
        var rays = Ui.Image(t, "LightBg", GameArt.Sprite(ArtNames.LightRays), new Vector2(720f, 720f), EnvelopeOffset);
        rays.color = Color.FromHex("#FFE9A8").WithAlpha(0.8f);
        // a tenth of a degree a frame at sixty frames a second, at any frame rate
        rays.gameObject.AddComponent<Spin>(s => s.degreesPerSecond = 6f);

        var envelope = Ui.Image(t, "Envelope", GameArt.Sprite(ArtNames.RedPacket), EnvelopeSize, EnvelopeOffset);
        Ui.Label(envelope.transform, "Txt_Caption", CaptionText, 34, RedPacketPanel.AmountGold, new Vector2(280f, 50f), new Vector2(0f, 120f), outline: RedPacketPanel.DeepRed);
        var amount = Ui.Label(envelope.transform, "Txt_Moneny", "", 72, RedPacketPanel.AmountGold, new Vector2(320f, 96f), new Vector2(0f, -60f), outline: RedPacketPanel.DeepRed);

        var login = PanelChrome.Button(t, "btn_WecchatLogin", ButtonText, ButtonColour.Green, new Vector2(420f, 110f), new Vector2(0f, -210f), fontSize: 40f);
        Ui.Image(login.transform, "Icon", GameArt.Sprite(ArtNames.ChatMark), new Vector2(58f, 58f), new Vector2(-140f, 4f));

        var lane = Ui.Node(t, "WxLane", new Vector2(720f, 10f), BannerLane);
        var banner = Ui.Image(lane.transform, "obj_Wx", GameArt.Sprite(ArtNames.Window), new Vector2(600f, 104f), new Vector2(0f, BannerHiddenY), sliced: true);
        Ui.Image(banner.transform, "Icon", GameArt.Sprite(ArtNames.ChatMark), new Vector2(64f, 64f), new Vector2(-230f, 0f));
        PanelChrome.Text(banner.transform, "Txt_Banner", BannerText, 30, new Vector2(260f, 50f), new Vector2(-60f, 0f));
        var bannerAmount = Ui.Label(banner.transform, "Txt_BannerMoneny", "", 34, RedPacketPanel.DeepRed, new Vector2(160f, 50f), new Vector2(180f, 0f));
        banner.gameObject.SetActive(false);

        LightBg = rays.gameObject;
        obj_Wx = banner.gameObject;
        Txt_Moneny = amount;
        btn_WecchatLogin = login;
        _bannerAmount = bannerAmount;
    }
}
