using Hoopfire.Engine.Input;

namespace Hoopfire.Engine.Hosting;

/// <summary>The window system's key codes of the keys the game listens to.</summary>
internal static class WindowKeys
{
    /// <summary>The game's key for a key code, Tab turned back by Shift; null for a key the game ignores.</summary>
    public static Key? Of(int code, bool shift) => code switch
    {
        256 => Key.Escape,
        259 => Key.Backspace,
        257 or 335 => Key.Enter,
        258 => shift ? Key.BackTab : Key.Tab,
        32 => Key.Space,
        262 => Key.Right,
        263 => Key.Left,
        264 => Key.Down,
        265 => Key.Up,
        291 => Key.F2,
        300 => Key.F11,
        _ => null,
    };

    /// <summary>Keys that act again while held, as moving through a list does.</summary>
    public static bool Repeats(Key key) => key is Key.Tab or Key.BackTab or Key.Up or Key.Down or Key.Left or Key.Right or Key.Backspace;
}
