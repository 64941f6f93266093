/*
 * Points the tutorial hole at a target and keeps an optional frame around it. OnCreate links the
 * mask, its tap filter and the two geometries on the same object. Guide stores the target, sets
 * the mask's shape and lets the matching geometry write centre and size into the mask, which
 * OnLateUpdate reads back to place the frame.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Shell;

/// <summary>Chooses the hole's shape and hands the target to the circle or rectangle geometry.</summary>
public sealed class GuideController : Component
{
    public CircleGuide? circleGuide;
    public RectGuide? rectGuide;
    public GuideMask? mask;
    public GameObject? target;

    /// <summary>An optional highlight frame laid over the rectangular hole.</summary>
    public RectTransform? frame;

    protected override void OnCreate()
    {
        mask ??= GetComponent<GuideMask>();
        if (mask == null)
        {
            Log.Error("mask初始化失败");
            return;
        }
        // The mask reads the target through this link when it filters taps; without it every tap
        // is taken.
        mask.controller = this;
        circleGuide ??= GetComponent<CircleGuide>();
        rectGuide ??= GetComponent<RectGuide>();
        if (circleGuide == null || rectGuide == null) Log.Error("材质未赋值");
    }

    public void Guide(Canvas? canvas, GameObject? target, GuideType guideType) => Guide(canvas, target, guideType, 1f, 0f);

    public void Guide(Canvas? canvas, GameObject? target, GuideType guideType, float scale, float time)
    {
        this.target = target;
        if (mask == null) return;
        mask.shape = guideType;
        GuideBase? geometry = guideType == GuideType.Circle ? circleGuide : rectGuide;
        if (geometry == null) return;
        // A time of zero, as the short overload passes, ignores the scale and shows the final size
        // at once.
        if (time > 0f) geometry.Guide(canvas, target, scale, time);
        else geometry.Guide(canvas, target);
    }

    /// <summary>The mask's tap filter: with no target every tap is taken; otherwise taps on the target pass through.</summary>
    public bool IsRaycastLocationValid(System.Numerics.Vector2 canvasPoint) => mask?.IsRaycastLocationValid(canvasPoint) ?? true;

    protected override void OnLateUpdate()
    {
        if (frame == null || mask == null) return;
        var show = target != null && mask.enabled && mask.shape == GuideType.Rect;
        if (frame.gameObject.activeSelf != show) frame.gameObject.SetActive(show);
        if (!show) return;
        frame.anchoredPosition = mask._Center;
        // The sliders are half sizes, so they are doubled; 24 adds 12 on each side, and a half
        // width of 100 gives 224.
        frame.sizeDelta = new System.Numerics.Vector2(mask._SliderX * 2f + 24f, mask._SliderY * 2f + 24f);
    }

    /// <summary>
    /// Only the target is dropped: the hole stays drawn, while the frame hides at the next late
    /// update.
    /// </summary>
    public void Clear() => target = null;
}
