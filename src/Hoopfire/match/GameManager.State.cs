namespace Hoopfire.Match;

// The match's state under the names the rest of the game knows it by; the state itself lives in one MatchState.
public sealed partial class GameManager
{
    /// <summary>What the match has reached: its phase, level, clock, score and streaks.</summary>
    public MatchState State { get; } = new();

    /// <summary>Where the match is: the menu, the countdown, play, paused or over.</summary>
    public GameState gameState { get => State.gameState; set => State.gameState = value; }

    /// <summary>Classic level index, 0-based.</summary>
    public int currentLevel { get => State.currentLevel; set => State.currentLevel = value; }

    /// <summary>The quit confirmation is open.</summary>
    public bool isConfirmQuit { get => State.isConfirmQuit; set => State.isConfirmQuit = value; }

    /// <summary>Length of the running round, the base of the clock.</summary>
    public float maxTime { get => State.maxTime; set => State.maxTime = value; }

    /// <summary>Seconds left in the Classic round.</summary>
    public float remainingTime { get => State.remainingTime; set => State.remainingTime = value; }

    /// <summary>Game time at which the round started.</summary>
    public float startedTime { get => State.startedTime; set => State.startedTime = value; }

    /// <summary>Seconds given back for time spent in the quit confirmation.</summary>
    public float pausedTime { get => State.pausedTime; set => State.pausedTime = value; }

    /// <summary>Game time of the last clock recomputation.</summary>
    public float lastTimeUpdateTime { get => State.lastTimeUpdateTime; set => State.lastTimeUpdateTime = value; }

    /// <summary>Game time at which the quit confirmation opened.</summary>
    public float lastTimeShowConfirmQuit { get => State.lastTimeShowConfirmQuit; set => State.lastTimeShowConfirmQuit = value; }

    /// <summary>The clock is stopped.</summary>
    public bool stoppedCountdown { get => State.stoppedCountdown; set => State.stoppedCountdown = value; }

    /// <summary>Whether the clock was stopped when the quit confirmation opened.</summary>
    public bool stoppedCountdownStageBeforeConfirmQuit { get => State.stoppedCountdownStageBeforeConfirmQuit; set => State.stoppedCountdownStageBeforeConfirmQuit = value; }

    /// <summary>Score target of the current Classic level.</summary>
    public int target { get => State.target; set => State.target = value; }

    /// <summary>Base points of one basket.</summary>
    public int scoreIncreaseStep { get => State.scoreIncreaseStep; set => State.scoreIncreaseStep = value; }

    /// <summary>Points of this match.</summary>
    public int score { get => State.score; set => State.score = value; }

    /// <summary>Baskets made in this match.</summary>
    public int unitScore { get => State.unitScore; set => State.unitScore = value; }

    /// <summary>Consecutive dunks.</summary>
    public int dunkTime { get => State.dunkTime; set => State.dunkTime = value; }

    /// <summary>Arcade: balls the player still has.</summary>
    public int numOfBallsLeft { get => State.numOfBallsLeft; set => State.numOfBallsLeft = value; }

    /// <summary>Net dunks towards the next ball or time bonus.</summary>
    public int checkBonusByDunkTime { get => State.checkBonusByDunkTime; set => State.checkBonusByDunkTime = value; }

    /// <summary>Rim fire stage, 0 to 4.</summary>
    public int checkFireEffectBuDunkTime { get => State.checkFireEffectBuDunkTime; set => State.checkFireEffectBuDunkTime = value; }

    /// <summary>Countdown value shown.</summary>
    public int countdownStartTime { get => State.countdownStartTime; set => State.countdownStartTime = value; }

    /// <summary>Game time at which the countdown started.</summary>
    public float startCoundownTimeToStart { get => State.startCoundownTimeToStart; set => State.startCoundownTimeToStart = value; }

    /// <summary>Classic score above which the next "NEW BEST" shows.</summary>
    public int bestClassicCheckForBoardMessage { get => State.bestClassicCheckForBoardMessage; set => State.bestClassicCheckForBoardMessage = value; }

    /// <summary>Arcade score above which the next "NEW BEST" shows.</summary>
    public int best3BallsCheckForBoardMessage { get => State.best3BallsCheckForBoardMessage; set => State.best3BallsCheckForBoardMessage = value; }

    /// <summary>A second chance was used in this level.</summary>
    public bool usedExtraChange { get => State.usedExtraChange; set => State.usedExtraChange = value; }
}
