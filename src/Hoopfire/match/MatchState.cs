namespace Hoopfire.Match;

/// <summary>
/// What a match has reached: its phase, the Classic level and clock, the score, the streaks and the balls left. The
/// match controller owns one; the mode's rules read and change it through <see cref="IMatch"/>.
/// </summary>
public sealed class MatchState
{
    /// <summary>Where the match is: the menu, the countdown, play, paused or over.</summary>
    public GameState gameState = GameState.Menu;

    /// <summary>Classic level index, 0-based.</summary>
    public int currentLevel;

    /// <summary>The quit confirmation is open.</summary>
    public bool isConfirmQuit;

    /// <summary>Length of the running round, the base of the clock.</summary>
    public float maxTime;

    /// <summary>Seconds left in the Classic round.</summary>
    public float remainingTime;

    /// <summary>Game time at which the round started.</summary>
    public float startedTime;

    /// <summary>Seconds given back for time spent in the quit confirmation.</summary>
    public float pausedTime;

    /// <summary>Game time of the last clock recomputation.</summary>
    public float lastTimeUpdateTime;

    /// <summary>Game time at which the quit confirmation opened.</summary>
    public float lastTimeShowConfirmQuit;

    /// <summary>The clock is stopped.</summary>
    public bool stoppedCountdown;

    /// <summary>Whether the clock was stopped when the quit confirmation opened.</summary>
    public bool stoppedCountdownStageBeforeConfirmQuit;

    /// <summary>Score target of the current Classic level.</summary>
    public int target;

    /// <summary>Base points of one basket.</summary>
    public int scoreIncreaseStep = 1;

    /// <summary>Points of this match.</summary>
    public int score;

    /// <summary>Baskets made in this match.</summary>
    public int unitScore;

    /// <summary>Consecutive dunks.</summary>
    public int dunkTime;

    /// <summary>Arcade: balls the player still has.</summary>
    public int numOfBallsLeft;

    /// <summary>Net dunks towards the next ball or time bonus.</summary>
    public int checkBonusByDunkTime;

    /// <summary>Rim fire stage, 0 to 4.</summary>
    public int checkFireEffectBuDunkTime;

    /// <summary>Countdown value shown.</summary>
    public int countdownStartTime;

    /// <summary>Game time at which the countdown started.</summary>
    public float startCoundownTimeToStart;

    /// <summary>Classic score above which the next "NEW BEST" shows.</summary>
    public int bestClassicCheckForBoardMessage;

    /// <summary>Arcade score above which the next "NEW BEST" shows.</summary>
    public int best3BallsCheckForBoardMessage;

    /// <summary>A second chance was used in this level.</summary>
    public bool usedExtraChange;
}
