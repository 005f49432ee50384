namespace Hoopfire.Match;

/// <summary>
/// What a mode's rules may do to the match they run: change its state and ask for a few named steps. Everything the
/// player sees follows from these steps; the rules never touch the scene's objects themselves.
/// </summary>
public interface IMatch
{
    /// <summary>The match's phase, level, clock, score and streaks.</summary>
    MatchState State { get; }

    /// <summary>Game time now, in seconds.</summary>
    float Now { get; }

    /// <summary>Cumulative score target of each Classic level.</summary>
    IReadOnlyList<int> LevelTargets { get; }

    /// <summary>Length of every Classic round in seconds.</summary>
    float RoundSeconds { get; }

    /// <summary>Seconds granted by the Classic second chance.</summary>
    int SecondChanceSeconds { get; }

    /// <summary>Arcade: baskets from which the hoop moves.</summary>
    int BasketsThatMoveTheHoop { get; }

    /// <summary>Shows the seconds left on the clock board.</summary>
    void ShowClock();

    /// <summary>Shows the level's target on the target board.</summary>
    void ShowTarget();

    /// <summary>Shows dashes on the clock board of a mode without a clock.</summary>
    void ShowNoClock();

    /// <summary>Shows dashes on the target board of a mode without targets.</summary>
    void ShowNoTarget();

    /// <summary>Runs the Classic clock: counts down, raises the fence near the end and ends the round at zero.</summary>
    void RunClock();

    /// <summary>Posts a message on the scoreboard.</summary>
    void Post(string message);

    /// <summary>Posts "NEW BEST" once the score passes the threshold, and raises it.</summary>
    void PostNewBest(ref int threshold);

    /// <summary>Ends the match.</summary>
    void EndMatch();

    /// <summary>A throw ended without being a scored dunk.</summary>
    void MissedDunk();

    /// <summary>A throw ended without scoring.</summary>
    void MissedScore();

    /// <summary>A thrown ball was lost; while playing the mode decides what it costs.</summary>
    void MissedScoreFor3BallMode();

    /// <summary>Adds seconds to the clock for a full bonus dial.</summary>
    void GrantTimeBonus();

    /// <summary>Adds a ball for a full bonus dial.</summary>
    void GrantBallBonus();

    /// <summary>Sets the hoop sliding, unless it already does.</summary>
    void MoveHoop();

    /// <summary>Lowers the court fence if it has risen.</summary>
    void LowerFence();

    /// <summary>Hides the opening hint over the power bar.</summary>
    void HideHint();

    /// <summary>Shows or hides the ball bonus dial.</summary>
    void ShowBallBonusDial(bool shown);

    /// <summary>Writes the game-over panel: its title, the final score against the stored best and the round line.</summary>
    void ShowResult(string title, int storedBest, Action<int> storeBest, string roundLine);

    /// <summary>Keeps the rack balls named <paramref name="playing"/>, marks their stands and removes the <paramref name="leaving"/> ones.</summary>
    void KeepRack(IReadOnlyList<string> playing, IReadOnlyList<string> leaving);

    /// <summary>Puts new balls on the first <paramref name="count"/> stands the rack kept, and closes the game-over panel.</summary>
    void RestockRack(int count);
}
