/*
 * Names the state a selectable derives to pick its tint or sprite.
 */
namespace Tapzolo.Engine.UI;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    /// <summary>
    /// Checked first, so it wins even while pressed.
    /// </summary>
    Disabled,
}
