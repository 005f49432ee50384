using System.Numerics;

namespace Hoopfire.Engine.Input;

/// <summary>A gamepad as read at one moment: whether one is there, its buttons held and its two sticks (-1 to 1, +Y down).</summary>
public readonly record struct PadState(bool Connected, PadButtons Held, Vector2 LeftStick, Vector2 RightStick)
{
    /// <summary>No gamepad.</summary>
    public static PadState None => default;

    /// <summary>A connected pad with these buttons held and the sticks at rest, unless given.</summary>
    public static PadState With(PadButtons held, Vector2 leftStick = default, Vector2 rightStick = default) => new(true, held, leftStick, rightStick);
}
