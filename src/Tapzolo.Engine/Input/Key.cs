namespace Tapzolo.Engine.Input;

/// <summary>The keys the game answers; a window driver maps its own key codes onto these and drops the rest.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Enter,
    Space,
    Escape,
    Tab,
}
