using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.UI;

/// <summary>
/// A widget that draws inside its rect transform: it has a colour, and unless <see cref="raycastTarget"/> is
/// cleared its rectangle catches the pointer (even when fully transparent, so invisible tap areas work).
/// </summary>
public abstract class Graphic : Component, IDrawable, IColorTarget
{
    public Color color { get; set; } = Color.white;

    public bool raycastTarget = true;

    /// <summary>The tint a selectable lays over the colour for its pressed or highlighted look; kept apart so it never fights the game's own colour changes.</summary>
    internal Color Tint = Color.white;

    internal override bool WantsUpdate => false;

    public RectTransform rectTransform =>
        transform as RectTransform ?? throw new InvalidOperationException($"'{name}' is an interface widget but has no rect transform; create it with GameObject.CreateUi");

    public abstract void Collect(DrawList list, in DrawContext context);

    /// <summary>A colour as it is drawn now: tinted and faded by the enclosing groups.</summary>
    protected Color Drawn(Color c, in DrawContext context)
    {
        var t = c * Tint;
        return t with { a = t.a * context.Alpha };
    }
}
