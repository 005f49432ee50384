using System.Text;
using Hoopfire.Engine.Input;
using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>The text typed in the window since raylib's last event poll, as the keyboard layout made it.</summary>
internal static class RaylibTyped
{
    /// <summary>Adds every character typed since the last poll to this frame's text.</summary>
    public static void ReadInto(KeyboardInput keys)
    {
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
