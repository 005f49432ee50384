using System.Numerics;
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Run;

namespace Hoopfire.Match;

// The match's course: the countdown before each round, the start of play, resuming after a second chance,
// the scene exits and the sound helpers.
public sealed partial class GameManager
{
    private readonly Action startCoundownStartGame;

    /// <summary>Clears the match counters and starts the first countdown a second later (both modes).</summary>
    public void StartClassic()
    {
        score = 0;
        unitScore = 0;
        dunkTime = 0;
        scoreIncreaseStep = 1;
        checkBonusByDunkTime = 0;
        UpdateScoreUI();
        Invoke(startCoundownStartGame, 1f);
    }

    /// <summary>Continues a match after a second chance; the clock restarts from the granted time.</summary>
    public void Resume()
    {
        gameState = GameState.Playing;
        pausedCanvas.SetActive(false);
        remainingTime = maxTime = RewardTime;
        lastTimeUpdateTime = Time.time;
        startedTime = Time.time;
        stoppedCountdown = false;
        pausedTime = 0f;
        rules.AfterResume(this);
    }

    /// <summary>Leaves to the menu, remembering the score of the interrupted match.</summary>
    public void QuitGame()
    {
        Statics.ScoreAfterQuitGameIntergrupt = score;
        Runtime.Scenes.LoadScene("Menu");
    }

    /// <summary>Leaves to the menu.</summary>
    public void GiveUp() => Runtime.Scenes.LoadScene("Menu");

    /// <summary>Plays the same mode again.</summary>
    public void Retry() => Runtime.Scenes.LoadScene("Game");

    private void StartCoundownStartGame()
    {
        gameOverCanvas.SetActive(false);
        ActiveZoomInCanvas(countdownCanvas);
        ResetRemainingTime();
        countdownStartTime = StartGameInSeconds;
        startCoundownTimeToStart = Time.time;
        UpdateCountdownTimeToStartUI();
        UpdateFlashLightBulbs(true);
        quitBtn.interactable = false;
        gameState = GameState.CountdownToStart;
        UpdateBoardMessage(rules.CountdownMessage(State));
    }

    private void CountdownToStart()
    {
        countdownStartTime = (int)(startCoundownTimeToStart - Time.time + StartGameInSeconds);
        UpdateCountdownTimeToStartUI();
        if (countdownStartTime <= 0)
        {
            StartGame();
        }
        else if (countdownStartTime == 1 && !courtFence.IsStartedHidding())
        {
            courtFence.StartHidding();
        }
    }

    private void UpdateCountdownTimeToStartUI()
    {
        if (countdownStartTime >= StartGameInSeconds - 1)
        {
            countdownStartTime = StartGameInSeconds - 1;
        }

        countdownToStartText.text = DecimalText.Of(countdownStartTime);
    }

    private void StartGame()
    {
        numOfBallsLeft = 3;
        countdownCanvas.SetActive(false);
        gameOverStarEffect.SetActive(false);
        highScoreStarEffect.SetActive(false);
        gameState = GameState.Playing;
        lastTimeUpdateTime = Time.time;
        startedTime = Time.time;
        pausedTime = 0f;
        quitBtn.interactable = true;
        UpdateFlashLightBulbs(false);
        UpdateBoardMessage(rules.StartMessage(State));
    }

    // Panels shown this way start at zero size; their own appearance animation grows them.
    private static void ActiveZoomInCanvas(GameObject canvas)
    {
        canvas.transform.localScale = Vector3.Zero;
        canvas.SetActive(true);
    }

    private static void PlaySound(AudioSource au)
    {
        if (SimpleSetting.SoundOn)
        {
            au.Play();
        }
    }

    internal static string RoundText(int round) => BoardTexts.Current.Round.For(round);

    internal static string StartingBallsText(int balls) => BoardTexts.Current.StartingBalls.For(balls);
}
