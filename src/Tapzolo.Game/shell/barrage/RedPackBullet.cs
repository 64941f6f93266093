using Tapzolo.Engine;
using Tapzolo.Engine.Animation;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Shell;

/// <summary>
/// The barrage line inside the level-end red packet panel: each time the panel shows it asks for fresh data,
/// then tells of one withdrawal every interval. The panel finds it as the receiver of that data.
/// </summary>
public sealed class RedPackBullet : Component, IRedPackBulletInbox
{
    public const string AmountColour = "#BFB243";

    public Label? Txt_Moneny;

    /// <summary>What carries the line (its plate); hidden until there is a line to tell, so no empty plate shows.</summary>
    public GameObject? obj_Line;
    public int nTime;
    public float nMoneny;
    public User_configsItem? user_ConfigsItem;
    public BulletRoot? root;
    public Random random = new();

    /// <summary>Asks the player state for this line's data.</summary>
    public Action? RequestData;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(PlayBullet));
        obj_Line?.SetActive(false);
        if (RequestData != null) RequestData();
        else PlayerManger.Instance?.GetRedBulletData();
    }

    public void Init(BulletRoot bulletRoot)
    {
        root = bulletRoot;
        var pick = BulletPick.Choose(root, BulletPick.RedPacketType, random);
        if (pick == null) return;
        user_ConfigsItem = pick.User;
        nTime = pick.Config.barrage_interval;
        nMoneny = pick.Config.barrage_count;
        if (Txt_Moneny != null) Txt_Moneny.text = Text(pick);
        obj_Line?.SetActive(true);
        GetComponent<ClipAnimator>()?.Play();
        Invoke(nameof(PlayBullet), nTime);
    }

    public static string Text(BulletPick pick) =>
        pick.MaskedName + "玩游戏成功提现" + HudTexts.Colour(AmountColour, pick.Amount);

    private void PlayBullet()
    {
        if (root != null) Init(root);
    }
}
