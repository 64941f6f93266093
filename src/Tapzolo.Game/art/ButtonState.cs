/*
 * Selects the look in ButtonPainter.Paint, where anything but Normal or Pressed draws as disabled.
 */
namespace Tapzolo.Game.Art;

public enum ButtonState
{
    Normal,
    Pressed,
    Disabled,
}
