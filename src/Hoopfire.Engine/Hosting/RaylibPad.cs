using System.Numerics;
using Hoopfire.Engine.Input;
using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// The first gamepad raylib sees, looked for again in every reading, so a pad plugged in or pulled out while the
/// game runs is taken up or let go at once (each logged with its name).
/// </summary>
internal sealed class RaylibPad(Action<string> log) : IPadDevice
{
    private const int Slots = 4;
    private static readonly (GamepadButton Device, PadButtons Game)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, PadButtons.Up),
        (GamepadButton.LeftFaceDown, PadButtons.Down),
        (GamepadButton.LeftFaceLeft, PadButtons.Left),
        (GamepadButton.LeftFaceRight, PadButtons.Right),
        (GamepadButton.RightFaceDown, PadButtons.A),
        (GamepadButton.RightFaceRight, PadButtons.B),
        (GamepadButton.MiddleRight, PadButtons.Start),
        (GamepadButton.LeftTrigger1, PadButtons.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButtons.RightShoulder),
    ];

    private int used = -1;

    /// <inheritdoc/>
    public PadState Read()
    {
        var slot = -1;
        for (var i = Slots - 1; i >= 0; i--)
        {
            slot = Raylib.IsGamepadAvailable(i) ? i : slot;
        }

        if (slot != used)
        {
            log(slot < 0 ? "Gamepad disconnected" : "Gamepad connected: " + Raylib.GetGamepadName_(slot));
            used = slot;
        }

        if (slot < 0)
        {
            return PadState.None;
        }

        var held = PadButtons.None;
        foreach (var (device, game) in Buttons)
        {
            if (Raylib.IsGamepadButtonDown(slot, device))
            {
                held |= game;
            }
        }

        return new PadState(true, held, Axes(slot, GamepadAxis.LeftX, GamepadAxis.LeftY), Axes(slot, GamepadAxis.RightX, GamepadAxis.RightY));
    }

    private static Vector2 Axes(int slot, GamepadAxis x, GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(slot, x), Raylib.GetGamepadAxisMovement(slot, y));
}
