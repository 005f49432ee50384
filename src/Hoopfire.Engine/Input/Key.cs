namespace Hoopfire.Engine.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    Escape,
    F2,
    F11,
    Backspace,
}
