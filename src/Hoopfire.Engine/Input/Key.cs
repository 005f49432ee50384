namespace Hoopfire.Engine.Input;

/// <summary>
/// The keys the game listens to. A gamepad's buttons arrive as keys too: the d-pad as the arrows, A as Enter, B as
/// Escape, Start as <see cref="Pause"/>, the shoulders as <see cref="PreviousBall"/> and <see cref="NextBall"/>.
/// New keys go at the end: recordings name keys, and the order is the order a frame's keys are written in.
/// </summary>
public enum Key
{
    Escape,
    F2,
    F11,
    Enter,
    Space,
    Tab,

    /// <summary>Tab with Shift held: the focus goes back.</summary>
    BackTab,
    Up,
    Down,
    Left,
    Right,
    Pause,
    PreviousBall,
    NextBall,
    Backspace,
}
