using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell.Timing;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Shell;

/// <summary>
/// The tutorial overlay: darkens everything but the target, shows a bobbing finger and a tip box, and lets taps
/// through only at the target. It also holds the player's tutorial stage.
/// </summary>
public sealed partial class GuidePanel : SingletonMono<GuidePanel>, Backend.IGuideStageHolder
{
    public GuideController? guideController;
    public Canvas? canvas;
    public GameObject? GuideTips;
    public GameObject? obj_event;
    public bool bPlay;
    public GuideStage guideStage;
    public GatherStage gatherStage;
    public GameObject? obj_GuideTips;
    public Label? Txt_Tips;
    public Action? action;
    public TipStage stage = TipStage.back;
    public Tween? tween;

    /// <summary>Finger bob distance on the interface canvas.</summary>
    public static readonly Vector2 BobOffset = new(-12f, 12f);

    /// <summary>The tutorial stage; reading it makes the overlay's owner if the scene has none yet.</summary>
    public static GuideStage Stage
    {
        get => Instance.guideStage;
        set => Instance.guideStage = value;
    }

    public static GatherStage Gather
    {
        get => Instance.gatherStage;
        set => Instance.gatherStage = value;
    }

    GuideStage Backend.IGuideStageHolder.guideStage
    {
        get => guideStage;
        set => guideStage = value;
    }

    bool Backend.IGuideStageHolder.CanShow(GuideStage step) => TutorialSteps.LeadsToBuiltPanel(step);

    public override void Init()
    {
        if (GuideTips == null) Load();
        // the player state picks the tutorial step before each level and hands it here
        guideController ??= GetComponentInChildren<GuideController>(includeInactive: true);
        canvas ??= gameObject.GetComponentInParent<Canvas>();
        Wire(GuideTips);
        Wire(obj_event);
    }

    private void Wire(GameObject? obj)
    {
        if (obj?.GetComponent<Button>() is { } b) b.onClick.AddListener(RunAction);
    }

    private void RunAction() => action?.Invoke();

    /// <summary>Shows the overlay around <paramref name="obj"/>; half a second later the finger appears and <paramref name="callback"/> runs.</summary>
    public void PlayAni(GameObject? obj, GuideType guideType, Action? callback, bool bRaycast, bool bPlayAni)
    {
        bPlay = true;
        if (guideController?.mask is { } mask)
        {
            mask.enabled = true;
            mask.gameObject.SetActive(true);
        }
        guideController?.Guide(canvas, obj, guideType, 4f, 0.5f);
        Scheduler.DaleyScheduler(0.5f, () =>
        {
            if (!bPlay) return;
            if (GuideTips != null)
            {
                GuideTips.SetActive(true);
                if (GuideTips.transform is RectTransform finger && guideController?.mask is { } m)
                    finger.anchoredPosition = m._Center + new Vector2(60f, -60f);
                if (bPlayAni) Bob();
            }
            callback?.Invoke();
        });
    }

    /// <summary>Makes <paramref name="obj"/>'s area the tap area, with the finger at <paramref name="Tipspos"/>.</summary>
    public void SetTipsEvent(GameObject? obj, Vector2 Tipspos, Action? callback)
    {
        if (obj_event?.transform is RectTransform area && obj != null)
        {
            var corners = GuideTarget.CornersOf(obj);
            area.anchorMin = area.anchorMax = new Vector2(0.5f, 0.5f);
            area.sizeDelta = new Vector2(corners[3].X - corners[0].X, corners[1].Y - corners[0].Y);
            area.anchoredPosition = GuideTarget.CentreOf(corners);
            obj_event.SetActive(true);
        }
        if (GuideTips != null)
        {
            GuideTips.SetActive(true);
            if (GuideTips.transform is RectTransform finger) finger.anchoredPosition = Tipspos;
            Bob();
        }
        action = callback;
    }

    public void SetGuideTipsStage(bool bStage, Vector2 Guidepos, string Tips)
    {
        if (obj_GuideTips != null)
        {
            obj_GuideTips.SetActive(bStage);
            if (obj_GuideTips.transform is RectTransform box) box.anchoredPosition = Guidepos;
        }
        if (Txt_Tips != null) Txt_Tips.text = Tips;
    }

    /// <summary>Removes the overlay: no action, no tip, no finger, no mask, no tap area.</summary>
    public void StopAni()
    {
        action = null;
        bPlay = false;
        SetGuideTipsStage(false, Vector2.Zero, "");
        tween?.Pause();
        GuideTips?.SetActive(false);
        if (guideController != null)
        {
            guideController.Clear();
            if (guideController.mask != null) guideController.mask.enabled = false;
        }
        obj_event?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
    }

    /// <summary>The finger bobs up-left and back, half a second each way, while it is shown.</summary>
    private void Bob()
    {
        if (GuideTips?.transform is not RectTransform finger) return;
        tween?.Kill();
        var offset = stage == TipStage.back ? BobOffset : -BobOffset;
        tween = finger.AnchoredMoveBy(offset, 0.5f).SetEase(Ease.InOutSine).SetLink(this).OnComplete(() =>
        {
            stage = stage == TipStage.back ? TipStage.go : TipStage.back;
            if (GuideTips is { activeInHierarchy: true }) Bob();
        });
    }
}
