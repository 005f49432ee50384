using Hoopfire.Engine.Input;
using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>The window's keyboard: the keys the game listens to that went down since raylib's last event poll.</summary>
internal sealed class RaylibKeys : IKeyDevice
{
    private static readonly (KeyboardKey Device, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.F2, Key.F2),
        (KeyboardKey.F11, Key.F11),
    ];

    /// <inheritdoc/>
    public void Read(KeyboardInput keys)
    {
        foreach (var (device, game) in Keys)
        {
            if (Raylib.IsKeyPressed(device))
            {
                keys.Press(game);
            }
        }
    }
}
