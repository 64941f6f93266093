using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.UI;

/// <summary>The sprites a sprite-swap selectable shows per state; a state without one shows the image's own sprite.</summary>
public readonly record struct StateSprites(Sprite? Highlighted, Sprite? Pressed, Sprite? Disabled)
{
    public Sprite? For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => null,
    };
}
