using Hoopfire.Engine.Input;
using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// The window's keyboard as raylib's state at its last event poll, for a raylib whose window callbacks cannot be
/// reached (<see cref="GlfwHook"/>): the keys the game listens to that went down or up since then, and the text
/// typed. A tap shorter than a drawn frame does not show here.
/// </summary>
internal sealed class RaylibKeys : IKeyDevice
{
    private static readonly (KeyboardKey Device, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.F2, Key.F2),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Backspace, Key.Backspace),
    ];

    /// <inheritdoc/>
    public void Read(KeyboardInput keys, bool drawnFrameStart)
    {
        if (!drawnFrameStart)
        {
            return;
        }

        foreach (var (device, game) in Keys)
        {
            if (Raylib.IsKeyPressed(device) || (game == Key.Backspace && Raylib.IsKeyPressedRepeat(device)))
            {
                keys.Press(game);
            }
            else if (Raylib.IsKeyReleased(device))
            {
                keys.Release(game);
            }
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Tab))
        {
            keys.Press(Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? Key.BackTab : Key.Tab);
        }

        RaylibTyped.ReadInto(keys);
    }
}
