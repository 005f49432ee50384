namespace Hoopfire.Engine.Input;

/// <summary>Keys that went down in this frame, fed by the host before the frame runs.</summary>
public sealed class KeyboardInput
{
    private readonly bool[] pressed = new bool[Enum.GetValues<Key>().Length];

    /// <summary>True when the key went down in this frame.</summary>
    public bool IsPressedThisFrame(Key key) => pressed[(int)key];

    /// <summary>Clears the previous frame's presses; the host calls it before feeding this frame's keys.</summary>
    public void BeginFrame() => Array.Clear(pressed);

    public void Press(Key key) => pressed[(int)key] = true;
}
