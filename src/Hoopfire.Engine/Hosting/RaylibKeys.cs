using System.Text;
using Hoopfire.Engine.Input;
using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>The window's keyboard: the keys the game listens to that went down, and the text typed, since raylib's last event poll.</summary>
internal sealed class RaylibKeys : IKeyDevice
{
    private static readonly (KeyboardKey Device, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.F2, Key.F2),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Backspace, Key.Backspace),
    ];

    /// <inheritdoc/>
    public void Read(KeyboardInput keys)
    {
        foreach (var (device, game) in Keys)
        {
            if (Raylib.IsKeyPressed(device) || (game == Key.Backspace && Raylib.IsKeyPressedRepeat(device)))
            {
                keys.Press(game);
            }
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (Rune.IsValid(c))
            {
                foreach (var unit in new Rune(c).ToString())
                {
                    keys.Type(unit);
                }
            }
        }
    }
}
