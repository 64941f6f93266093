using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;

namespace Tapzolo.Engine.Tweens;

/// <summary>Fades and colour changes of anything with a colour, and of a canvas group's opacity.</summary>
public static class ColorTweens
{
    /// <summary>Changes only the opacity, leaving the tint as it is each frame.</summary>
    public static Tween FadeTo(this IColorTarget target, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new ValueTween<float>(() => target.color.a, a => target.color = target.color.WithAlpha(a), alpha, duration,
            targetObject: (target as Component)?.gameObject, target: target);
    }

    public static Tween ColorTo(this IColorTarget target, Color color, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new ValueTween<Color>(() => target.color, c => target.color = c, color, duration,
            targetObject: (target as Component)?.gameObject, target: target);
    }

    /// <summary>Fades a whole interface subtree.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        return new ValueTween<float>(() => group.alpha, a => group.alpha = a, alpha, duration,
            targetObject: group.gameObject, target: group);
    }
}
