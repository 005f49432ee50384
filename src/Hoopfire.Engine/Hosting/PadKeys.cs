using System.Numerics;
using Hoopfire.Engine.Input;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Turns successive gamepad readings into the game's keys: each button going down presses its key and going up
/// releases it (the d-pad as the arrows, A as Enter, B as Escape, Start as Pause, the shoulders choose a ball), and
/// the left stick pushed past halfway presses the arrow it points along, again every few frames while it stays
/// there, as a held key repeats. The right stick is handed on as it is.
/// </summary>
internal sealed class PadKeys
{
    private const float Push = 0.5f;
    private const int FirstRepeatFrames = 24;
    private const int RepeatFrames = 8;
    private static readonly (PadButtons Button, Key Key)[] Buttons =
    [
        (PadButtons.Up, Key.Up),
        (PadButtons.Down, Key.Down),
        (PadButtons.Left, Key.Left),
        (PadButtons.Right, Key.Right),
        (PadButtons.A, Key.Enter),
        (PadButtons.B, Key.Escape),
        (PadButtons.Start, Key.Pause),
        (PadButtons.LeftShoulder, Key.PreviousBall),
        (PadButtons.RightShoulder, Key.NextBall),
    ];

    private PadButtons held;
    private Key? stickKey;
    private int stickFrames;

    /// <summary>Feeds one reading into the frame's keys and the pad's stick.</summary>
    public void Apply(PadState state, KeyboardInput keys, GamepadInput pad)
    {
        // With no pad, nothing held and nothing pointed, a reading changes nothing.
        if (!state.Connected && !pad.Connected && held == PadButtons.None && stickKey is null)
        {
            return;
        }

        pad.Connected = state.Connected;
        pad.RightStick = state.Connected ? state.RightStick : Vector2.Zero;
        var now = state.Connected ? state.Held : PadButtons.None;
        foreach (var (button, key) in Buttons)
        {
            if ((now & button) != 0 && (held & button) == 0)
            {
                keys.Press(key);
            }
            else if ((now & button) == 0 && (held & button) != 0)
            {
                keys.Release(key);
            }
        }

        held = now;
        Stick(state.Connected ? state.LeftStick : Vector2.Zero, keys);
    }

    private void Stick(Vector2 stick, KeyboardInput keys)
    {
        Key? pointing = Math.Max(Math.Abs(stick.X), Math.Abs(stick.Y)) < Push ? null
            : Math.Abs(stick.Y) >= Math.Abs(stick.X) ? (stick.Y < 0 ? Key.Up : Key.Down)
            : (stick.X < 0 ? Key.Left : Key.Right);
        if (pointing != stickKey)
        {
            stickKey = pointing;
            stickFrames = 0;
        }
        else if (pointing is not null)
        {
            stickFrames++;
        }

        if (pointing is { } key && (stickFrames == 0 || (stickFrames >= FirstRepeatFrames && (stickFrames - FirstRepeatFrames) % RepeatFrames == 0)))
        {
            keys.Press(key);
        }
    }
}
