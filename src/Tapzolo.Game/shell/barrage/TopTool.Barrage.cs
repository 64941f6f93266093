using System.Collections;
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Routines;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Shell.Effects;

namespace Tapzolo.Game.Shell;

/// <summary>The scrolling barrage of the top bar: three lanes in turn, each line crossing from the right at one unit a second.</summary>
public sealed partial class TopTool : IBulletLine
{
    /// <summary>The lanes' heights in the lines' parent, slot 0 to 2, and where hidden lines wait.</summary>
    public static readonly float[] LaneHeights = [279f, 232f, 184f];
    public const float LaneStartX = 687f;
    public const float ParkedHeight = 200f;

    /// <summary>How far a line travels, in world units, and how fast.</summary>
    public const float TravelUnits = 9f;
    public const float SpeedUnits = 1f;

    /// <summary>On means the barrage is hidden.</summary>
    public Toggle? Toggle_Bullet { get; private set; }

    /// <summary>Builds one line.</summary>
    public Func<Bullet>? bulletobj { get; private set; }

    /// <summary>Parent of the lines.</summary>
    public Transform? Content { get; private set; }

    public bool bIsPlay = true;
    public GameObject?[] bullet = new GameObject?[3];
    public int nBulletLength;
    public int nTime;
    public float nMoneny;
    public User_configsItem? user_ConfigsItem;
    public BulletRoot? Root;

    /// <summary>The HUD's fading line, which the toggle stops and restarts with this one.</summary>
    public TopBullet? topBullet { get; private set; }

    public Random random = new();

    private readonly Routine?[] _moves = new Routine?[3];

    public void Init(BulletRoot bulletRoot)
    {
        Root = bulletRoot;
        nBulletLength++;
        var pick = BulletPick.Choose(Root, BulletPick.TopBarType, random);
        if (pick == null) return;
        user_ConfigsItem = pick.User;
        if (Toggle_Bullet is { isOn: true }) return;
        nTime = pick.Config.barrage_interval;
        nMoneny = pick.Config.barrage_count;
        ShowLine(pick);
    }

    private void ShowLine(BulletPick pick)
    {
        var slot = Math.Clamp(nBulletLength - 1, 0, 2);
        if (nBulletLength >= 3) nBulletLength = 0;
        var line = bullet[slot];
        if (line == null || line.IsDestroyed)
        {
            var view = bulletobj?.Invoke();
            if (view == null) return;
            line = view.gameObject;
            line.transform.SetParent(Content ?? transform, false);
            bullet[slot] = line;
        }
        line.SetActive(true);
        if (line.transform is RectTransform rt) rt.anchoredPosition = new Vector2(LaneStartX, LaneHeights[slot]);

        if (_moves[slot] != null) StopRoutine(_moves[slot]);
        _moves[slot] = StartRoutine(Scroll(line.transform));

        line.GetComponent<Bullet>()?.Fill(pick, nMoneny.ToString(System.Globalization.CultureInfo.InvariantCulture) + "元");
        Invoke(nameof(PlayBullet), nTime);
    }

    private static IEnumerator Scroll(Transform line)
    {
        // the line shows where it was placed on its first frame, then moves
        yield return null;
        var start = line.position;
        var end = start - new Vector3(WorldUnits.ToCanvas(TravelUnits), 0f, 0f);
        var speed = WorldUnits.ToCanvas(SpeedUnits);
        while (line.position != end)
        {
            var step = speed * Time.deltaTime;
            var to = end - line.position;
            line.position = to.Length() <= step ? end : line.position + Vector3.Normalize(to) * step;
            yield return null;
        }
    }

    /// <summary>The next line, from the kept data.</summary>
    private void PlayBullet()
    {
        if (Root != null) Init(Root);
    }

    /// <summary>The toggle's change: on hides the barrage and stops it, off shows it again and starts the next line.</summary>
    public void Bullet(bool value)
    {
        foreach (var line in bullet)
        {
            if (line == null || line.IsDestroyed) continue;
            if (line.transform is RectTransform rt) rt.anchoredPosition = new Vector2(LaneStartX, ParkedHeight);
            line.SetActive(!value);
        }
        // the fading line asks this flag before each of its lines, so it is set before the lines restart
        bIsPlay = !value;
        if (value)
        {
            CancelInvoke(nameof(PlayBullet));
            for (var i = 0; i < _moves.Length; i++)
            {
                if (_moves[i] != null) StopRoutine(_moves[i]);
                _moves[i] = null;
            }
            topBullet?.SetPlay(false);
        }
        else
        {
            PlayBullet();
            topBullet?.SetPlay(true);
        }
        ShowToggleMark(value);
    }

    private void ShowToggleMark(bool value)
    {
        if (Toggle_Bullet != null && Toggle_Bullet.transform.childCount > 0)
            Toggle_Bullet.transform.GetChild(0).gameObject.SetActive(!value);
    }
}
