namespace Hoopfire.Platform;

/// <summary>How every show of the scripted advertising service ends.</summary>
public enum ScriptedAdOutcome
{
    /// <summary>Every show is watched to its end.</summary>
    Complete,

    /// <summary>Every show is closed early.</summary>
    Skip,

    /// <summary>Every show fails to play.</summary>
    Fail,

    /// <summary>The device does not support ads: nothing initialises and every show fails.</summary>
    Off,
}
