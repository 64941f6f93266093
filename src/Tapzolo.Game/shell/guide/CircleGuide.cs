/*
 * Computes the round hole's radius for the shared shrink: half the target's diagonal, so the
 * circle reaches its corners.
 */
namespace Tapzolo.Game.Shell;

/// <summary>A round hole as large as the target's diagonal.</summary>
public sealed class CircleGuide : GuideBase
{
    public float r;
    public float scaleR;

    protected override void Measure()
    {
        var halfW = (targetCorners[3].X - targetCorners[0].X) / 2f;
        var halfH = (targetCorners[1].Y - targetCorners[0].Y) / 2f;
        // A target 60 by 80 has halves 30 and 40, giving a radius of 50.
        r = MathF.Sqrt(halfW * halfW + halfH * halfH);
        if (material != null) material._Slider = r;
    }

    protected override void StartScaling(float scale)
    {
        scaleR = scale * r;
        if (material != null) material._Slider = scaleR;
    }

    protected override void Apply(float progress)
    {
        // Linear from scaleR at progress 0 to r at 1.
        if (material != null) material._Slider = scaleR + (r - scaleR) * progress;
    }
}
