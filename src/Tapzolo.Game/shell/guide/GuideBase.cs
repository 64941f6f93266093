/*
 * Measures a target and drives the hole in the mask over it, leaving the shape's size to
 * subclasses. Guide reads the corners, writes the centre to the mask, then calls Measure for the
 * final size. The timed overload also calls StartScaling, and OnUpdate then feeds Apply a progress
 * until it reaches 1.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;

namespace Tapzolo.Game.Shell;

/// <summary>The hole's shared geometry: the target's corners and centre, and the shrink from a larger start size.</summary>
public abstract class GuideBase : Component
{
    public GuideMask? material;
    public Vector2 center;
    public GameObject? target;
    public Vector2[] targetCorners = new Vector2[4];
    public float timer;
    public float time;
    public bool isScaling;

    public void Guide(Canvas? canvas, GameObject? target)
    {
        material ??= GetComponent<GuideMask>();
        this.target = target;
        targetCorners = GuideTarget.CornersOf(target);
        center = new Vector2(
            targetCorners[0].X + (targetCorners[3].X - targetCorners[0].X) / 2f,
            targetCorners[0].Y + (targetCorners[1].Y - targetCorners[0].Y) / 2f);
        if (material != null) material._Center = center;
        Measure();
    }

    public void Guide(Canvas? canvas, GameObject? target, float scale, float time)
    {
        // Measuring comes first because StartScaling multiplies the size that Measure has just
        // stored.
        Guide(canvas, target);
        StartScaling(scale);
        this.time = time;
        timer = 0f;
        isScaling = true;
    }

    protected override void OnUpdate()
    {
        if (!isScaling) return;
        // The timer is a fraction of the duration, not seconds; the lower bound prevents division
        // by zero.
        timer += Engine.Time.deltaTime / Math.Max(time, 1e-4f);
        if (timer >= 1f)
        {
            timer = 0f;
            isScaling = false;
            // Ends on exactly 1, so a long frame cannot overshoot the final size.
            Apply(1f);
            return;
        }
        Apply(timer);
    }

    protected abstract void Measure();
    protected abstract void StartScaling(float scale);
    protected abstract void Apply(float progress);
}
