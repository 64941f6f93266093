using Tapzolo.Engine;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Shell;

/// <summary>
/// The HUD's fading barrage line: it asks for its data three minutes after the HUD appears, then fades a line
/// in, holds it and fades it out, one line every interval while the top bar's barrage is on.
/// </summary>
public sealed class TopBullet : Component, IBulletLine
{
    public const float FirstRequestDelay = 180f;
    public const float FadeIn = 2f, Hold = 2f, FadeOut = 3f;

    public List<Image> images = new();
    public List<Label> texts = new();
    public float time;
    public TopTool? topTool;
    public User_configsItem? user_ConfigsItem;
    public BulletRoot? root;
    public Random random = new();

    /// <summary>Asks the player state for this line's data.</summary>
    public Action? RequestData;

    protected override void OnCreate()
    {
        images = gameObject.GetComponentsInChildren<Image>(true);
        texts = gameObject.GetComponentsInChildren<Label>(true);
        foreach (var g in Graphics()) g.color = g.color.WithAlpha(0f);
        Invoke(nameof(GetBulleData), FirstRequestDelay);
    }

    protected override void OnDestroyed()
    {
    }

    private void GetBulleData()
    {
        if (RequestData != null) RequestData();
        else PlayerManger.Instance?.TopBulletData();
    }

    public void Init(BulletRoot bulletRoot)
    {
        root = bulletRoot;
        var pick = BulletPick.Choose(root, BulletPick.FadingType, random);
        if (pick == null) return;
        user_ConfigsItem = pick.User;
        time = pick.Config.barrage_interval;
        GetComponent<Bullet>()?.Fill(pick, pick.Amount);
        foreach (var g in Graphics())
        {
            TweenEngine.Kill(g);
            g.gameObject.SetActive(true);
            g.FadeTo(1f, FadeIn).SetLink(this).OnComplete(() => g.FadeTo(0f, FadeOut).SetDelay(Hold).SetLink(this));
        }
        Invoke(nameof(GetData), time);
    }

    private void GetData()
    {
        if (topTool is { bIsPlay: true } && root != null) Init(root);
    }

    public void SetPlay(bool bIsPlay)
    {
        if (bIsPlay)
        {
            GetData();
            return;
        }
        CancelInvoke(nameof(GetData));
        foreach (var g in Graphics())
        {
            TweenEngine.Kill(g);
            g.color = g.color.WithAlpha(0f);
            g.gameObject.SetActive(false);
        }
    }

    private IEnumerable<Graphic> Graphics() => images.Cast<Graphic>().Concat(texts);
}
