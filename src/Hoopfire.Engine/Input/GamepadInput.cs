using System.Numerics;

namespace Hoopfire.Engine.Input;

/// <summary>
/// The gamepad's right stick for this frame; its buttons arrive as keys (<see cref="Key"/>). Reach it through
/// <c>runtime.Feature&lt;GamepadInput&gt;()</c>.
/// </summary>
public sealed class GamepadInput
{
    /// <summary>True while a gamepad is plugged in.</summary>
    public bool Connected { get; set; }

    /// <summary>The right stick, -1 to 1 on each axis, +Y toward the player (down on the screen).</summary>
    public Vector2 RightStick { get; set; }
}
