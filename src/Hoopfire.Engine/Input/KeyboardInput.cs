namespace Hoopfire.Engine.Input;

/// <summary>Keys that went down in this frame and the text typed in it, fed by the host before the frame runs.</summary>
public sealed class KeyboardInput
{
    private readonly bool[] pressed = new bool[Enum.GetValues<Key>().Length];
    private readonly System.Text.StringBuilder typed = new();

    /// <summary>The characters typed in this frame, in order; a name field reads them, nothing of a match does.</summary>
    public string Typed => typed.Length == 0 ? "" : typed.ToString();

    /// <summary>True when the key went down in this frame.</summary>
    public bool IsPressedThisFrame(Key key) => pressed[(int)key];

    /// <summary>Clears the previous frame's presses; the host calls it before feeding this frame's keys.</summary>
    public void BeginFrame()
    {
        Array.Clear(pressed);
        typed.Clear();
    }

    /// <summary>Adds a typed character to this frame's text.</summary>
    public void Type(char character) => typed.Append(character);

    public void Press(Key key) => pressed[(int)key] = true;
}
