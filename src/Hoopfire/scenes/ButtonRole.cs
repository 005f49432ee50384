namespace Hoopfire.Scenes;

/// <summary>What a button does, which decides its colour on every panel of the game.</summary>
public enum ButtonRole
{
    /// <summary>Going on: the way forward a panel offers (resume, retry, rate, open, collect).</summary>
    Primary,

    /// <summary>Another way on that leaves the current thing (the menu, start over).</summary>
    Secondary,

    /// <summary>Giving something up for good: quitting the game or a match.</summary>
    Destructive,

    /// <summary>Putting a panel away, with nothing lost: close, done, back, not now, cancel.</summary>
    Close,
}
