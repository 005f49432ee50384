namespace Hoopfire.Engine.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    /// <summary>Escape.</summary>
    Escape,

    /// <summary>The F2 function key.</summary>
    F2,

    /// <summary>The F11 function key.</summary>
    F11,
}
