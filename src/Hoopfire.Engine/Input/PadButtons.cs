namespace Hoopfire.Engine.Input;

/// <summary>The gamepad buttons the game listens to, in the Xbox layout's names.</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 4,
    Right = 8,
    A = 16,
    B = 32,
    Start = 64,
    LeftShoulder = 128,
    RightShoulder = 256,
}
