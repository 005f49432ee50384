namespace Hoopfire.Engine.Input;

/// <summary>
/// Keys that went down in this frame, the keys held and the text typed, fed by the host before the frame runs. A key
/// one part of the game has used (a match's arrows choosing a ball) is consumed, so nothing else acts on it too.
/// </summary>
public sealed class KeyboardInput
{
    private readonly bool[] pressed = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] held = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] released = new bool[Enum.GetValues<Key>().Length];
    private readonly System.Text.StringBuilder typed = new();
    private bool anyPressed;
    private bool anyReleased;

    /// <summary>The characters typed in this frame, in order; a name field reads them, nothing of a match does.</summary>
    public string Typed => typed.Length == 0 ? "" : typed.ToString();

    /// <summary>True while a text field has the keys: Space then types a space instead of pressing the focused button.</summary>
    public bool Typing { get; set; }

    /// <summary>True when the key went down in this frame and nobody has consumed it.</summary>
    public bool IsPressedThisFrame(Key key) => pressed[(int)key];

    /// <summary>True from the key's press until its release.</summary>
    public bool IsHeld(Key key) => held[(int)key];

    /// <summary>True when the key was let go in this frame.</summary>
    public bool IsReleasedThisFrame(Key key) => released[(int)key];

    /// <summary>True when any key went down in this frame, consumed or not.</summary>
    public bool AnyPressed => anyPressed;

    /// <summary>Clears the previous frame's presses; the host calls it before feeding this frame's keys.</summary>
    public void BeginFrame()
    {
        if (anyPressed)
        {
            Array.Clear(pressed);
            anyPressed = false;
        }

        if (anyReleased)
        {
            Array.Clear(released);
            anyReleased = false;
        }

        typed.Clear();
    }

    /// <summary>Adds a typed character to this frame's text.</summary>
    public void Type(char character) => typed.Append(character);

    public void Press(Key key)
    {
        pressed[(int)key] = true;
        held[(int)key] = true;
        anyPressed = true;
    }

    public void Release(Key key)
    {
        held[(int)key] = false;
        released[(int)key] = true;
        anyReleased = true;
    }

    /// <summary>Takes this frame's press of a key away from everyone who reads it later in the frame.</summary>
    public void Consume(Key key) => pressed[(int)key] = false;
}
