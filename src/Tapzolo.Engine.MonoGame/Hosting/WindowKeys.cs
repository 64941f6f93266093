using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using KeyboardInput = Tapzolo.Engine.Input.KeyboardInput;
using Key = Tapzolo.Engine.Input.Key;

namespace Tapzolo.Engine.MonoGame.Hosting;

/// <summary>
/// Feeds the window's key presses to the engine's keyboard. It listens to the window's key-down events rather than
/// comparing keyboard states once a frame, so a press shorter than a frame still counts and a held arrow repeats.
/// </summary>
internal sealed class WindowKeys
{
    private readonly KeyboardInput _keyboard;

    private WindowKeys(KeyboardInput keyboard) => _keyboard = keyboard;

    public static void Watch(GameWindow window, KeyboardInput keyboard)
    {
        var keys = new WindowKeys(keyboard);
        window.KeyDown += (_, e) => keys.Down(e.Key);
    }

    private void Down(Keys key)
    {
        if (Map(key) is not { } mapped) return;
        var state = Keyboard.GetState();
        _keyboard.Press(mapped, state.IsKeyDown(Keys.LeftShift) || state.IsKeyDown(Keys.RightShift));
    }

    internal static Key? Map(Keys key) => key switch
    {
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        Keys.Up => Key.Up,
        Keys.Down => Key.Down,
        Keys.Enter => Key.Enter,
        Keys.Space => Key.Space,
        Keys.Escape => Key.Escape,
        Keys.Tab => Key.Tab,
        _ => null,
    };
}
