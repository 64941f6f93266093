/*
 * Opens a rectangular hole around the target by moving its half-width and half-height linearly
 * from a scaled size to the measured size. Measure has to come first, then StartScaling, then
 * Apply, since each reads fields the one before it filled.
 */
namespace Tapzolo.Game.Shell;

/// <summary>A rectangular hole the size of the target.</summary>
public sealed class RectGuide : GuideBase
{
    public float width;
    public float height;
    public float scalewidth;
    public float scaleheight;

    protected override void Measure()
    {
        width = (targetCorners[3].X - targetCorners[0].X) / 2f;
        height = (targetCorners[1].Y - targetCorners[0].Y) / 2f;
        if (material == null) return;
        material._SliderX = width;
        material._SliderY = height;
    }

    protected override void StartScaling(float scale)
    {
        scalewidth = scale * width;
        scaleheight = scale * height;
        if (material == null) return;
        material._SliderX = scalewidth;
        material._SliderY = scaleheight;
    }

    protected override void Apply(float progress)
    {
        if (material == null) return;
        // With a half-width of 50 and a scale of 4, this gives 200 at progress 0, 125 at 0.5 and
        // 50 at 1.
        material._SliderX = scalewidth + (width - scalewidth) * progress;
        material._SliderY = scaleheight + (height - scaleheight) * progress;
    }
}
