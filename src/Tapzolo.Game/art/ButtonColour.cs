/*
 * Names four button colours, numbered from Red 0 to Blue 3.
 */
namespace Tapzolo.Game.Art;

public enum ButtonColour
{
    Red,
    Gold,
    Green,
    Blue,
}
