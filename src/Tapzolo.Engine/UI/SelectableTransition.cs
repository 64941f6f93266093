namespace Tapzolo.Engine.UI;

/// <summary>How a selectable shows its state on its target graphic.</summary>
public enum SelectableTransition
{
    None,
    /// <summary>Multiplies the target graphic by the state's colour, fading over a moment.</summary>
    ColorTint,
    /// <summary>Shows the state's sprite on the target image instead of its own.</summary>
    SpriteSwap,
}
