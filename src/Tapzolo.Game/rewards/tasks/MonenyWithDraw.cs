using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// The HUD's task button, at the right edge beside the progress row, above the barrage strip: it opens the tasks panel,
/// and wobbles with a red dot while a task reward waits to be claimed (each refresh of the player state says).
/// </summary>
public sealed class MonenyWithDraw : Component, ITaskButton
{
    public const string Caption = "任务";
    public const float SettleSeconds = 0.5f;

    /// <summary>A wobble: a shake that dies down over half a second, then a rest before the next one.</summary>
    public const float WobblePeriod = 1.4f;
    private const float ShakeSeconds = 0.5f, ShakeDegrees = 14f, ShakeCycle = 0.2f;

    /// <summary>Where the button sits on the HUD's canvas (centre origin, y up): right of the progress row's words, clear of the top bar and of the barrage lanes under it.</summary>
    public static readonly Vector2 Position = new(302f, 448f);

    public Button? btn_Task { get; private set; }
    public GameObject? img_Red { get; private set; }

    /// <summary>A reward waits: the button wobbles and shows its dot.</summary>
    public bool IsPlaying { get; private set; }

    private float _wobbleTime;
    private Tween? _settle;

    /// <summary>The button under the HUD's <paramref name="root"/>, hidden dot and still until the first refresh says otherwise.</summary>
    public static MonenyWithDraw Create(Transform root)
    {
        var holder = Ui.Node(root, "MonenyWithDraw", new Vector2(84f, 104f), Position);
        return holder.AddComponent<MonenyWithDraw>();
    }

    protected override void OnCreate()
    {
        var button = Ui.Button(transform, "btn_Task", GameArt.Sprite(ArtNames.RedPacket), new Vector2(58f, 72f), new Vector2(0f, 14f));
        button.colors = PanelChrome.PressedTint;
        button.gameObject.AddComponent<BtnLoadPanel>(b => b.LoadPanelType = LoadPanelType.Task);
        var strip = Ui.Image(button.transform, "CaptionStrip", GameArt.Sprite(ArtNames.DarkPill), new Vector2(74f, 26f), new Vector2(0f, -50f), sliced: true);
        Ui.Label(strip.transform, "Txt_Caption", Caption, 19, HudStyle.Cream, new Vector2(68f, 24f), Vector2.Zero);
        var dot = Ui.Image(button.transform, "img_Red", GameArt.Sprite(ArtNames.ReadyDot), new Vector2(24f, 24f), new Vector2(27f, 32f));
        dot.gameObject.SetActive(false);
        btn_Task = button;
        img_Red = dot.gameObject;
    }

    public void Init(bool bIsPlay)
    {
        if (btn_Task == null) return;
        img_Red?.SetActive(bIsPlay);
        if (bIsPlay == IsPlaying) return;
        IsPlaying = bIsPlay;
        _settle?.Kill();
        _settle = null;
        if (bIsPlay)
        {
            _wobbleTime = 0f;
            return;
        }
        // it stops where it is and turns back upright, rather than snapping
        _settle = btn_Task.transform.RotateTo(Vector3.Zero, SettleSeconds).SetLink(btn_Task.gameObject);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || btn_Task == null) return;
        _wobbleTime = (_wobbleTime + Time.unscaledDeltaTime) % WobblePeriod;
        btn_Task.transform.localEulerAngles = new Vector3(0f, 0f, WobbleAngle(_wobbleTime));
    }

    /// <summary>The wobble's angle <paramref name="t"/> seconds into a period.</summary>
    public static float WobbleAngle(float t) =>
        t >= ShakeSeconds ? 0f : ShakeDegrees * MathF.Sin(2f * MathF.PI * t / ShakeCycle) * (1f - t / ShakeSeconds);
}
