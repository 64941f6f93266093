using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.UI;

/// <summary>The tints of a selectable's states, and how long the change between them takes (unscaled seconds).</summary>
public readonly record struct StateColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeSeconds)
{
    public static StateColors Default => new(
        Color.white,
        new Color(0.95f, 0.95f, 0.95f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f),
        0.1f);

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
