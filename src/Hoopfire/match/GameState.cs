namespace Hoopfire.Match;

/// <summary>Where a match stands; the drag controller and the scoring read it.</summary>
public enum GameState
{
    /// <summary>Before the first countdown; no match logic runs.</summary>
    Menu = 0,

    /// <summary>The countdown before a round: balls can be thrown, baskets score nothing.</summary>
    CountdownToStart = 1,

    Playing = 2,

    /// <summary>A second chance was granted; waits for the player to resume.</summary>
    Paused = 3,

    GameOver = 4,
}
