using Hoopfire.Engine.Core;
using Hoopfire.Progress;
using Hoopfire.Shell;

namespace Hoopfire.Match;

// The end of a match, the best scores and the second chance an ad watched to its end grants.
public sealed partial class GameManager
{
    private readonly Action showGameOverPopup;
    private readonly Action displayStartOverBtn;

    /// <summary>Ends the match: stores a beaten best, shows the game-over panel a second later.</summary>
    public void GameOver()
    {
        gameState = GameState.GameOver;
        Invoke(showGameOverPopup, 1f);
        gameOverStarEffect.SetActive(true);
        UpdateFlashLightBulbs(true);
        if (IsArcade)
        {
            gameOverLabel.text = "GAME OVER";
            ShowFinalScore(arcade: true);
            finalRoundText.text = "";
        }
        else
        {
            gameOverLabel.text = "TIME UP";
            ShowFinalScore(arcade: false);
            finalRoundText.text = RoundText(currentLevel + 1);
        }

        UpdateBoardMessage("");
        if (usedExtraChange)
        {
            extraBallBtn.SetActive(false);
            extranTimeBtn.SetActive(false);
        }

        startOverBtn.SetActive(false);
        Invoke(displayStartOverBtn, 4f);
    }

    /// <summary>Asks the ad service for an ad; only a completed show grants the second chance.</summary>
    public void SaveMeByWatchAd() => SimpleAdManager.instance?.ShowAd();

    /// <summary>Grants the second chance: two balls (Arcade) or fresh seconds (Classic), then waits to resume.</summary>
    public void DidGetExtraTimeReward()
    {
        if (IsArcade)
        {
            for (var i = 0; i < 2 && i < threeBallsPos.Count; i++)
            {
                Runtime.Instantiate(ballTemplate, threeBallsPos[i].position, threeBallsPos[i].rotation);
            }

            numOfBallsLeft = 2;
            gameOverCanvas.SetActive(false);
            ballBonusIcon.SetActive(true);
        }
        else
        {
            ResetRemainingTime();
            remainingTime = maxTime = RewardTime;
            lastTimeUpdateTime = Time.time;
            startedTime = Time.time;
            pausedTime = 0f;
            ballBonusIcon.SetActive(false);
            UpdateRemainingTimeUI();
        }

        gameState = GameState.Paused;
        pausedCanvas.SetActive(true);
        gameOverCanvas.SetActive(false);
        usedExtraChange = true;
    }

    // Equal to the stored best is not a new best.
    private void ShowFinalScore(bool arcade)
    {
        var best = arcade ? PrefsUtil.GetBestArcade() : PrefsUtil.GetBestTimer();
        if (score > best)
        {
            highScoreText.text = "NEW HIGH SCORE";
            StoreBest(arcade, score);
            highScoreStarEffect.SetActive(true);
        }
        else
        {
            highScoreText.text = "FINAL SCORE";
        }

        finalScoreText.text = DecimalText.Of(score);
    }

    private static void StoreBest(bool arcade, int best)
    {
        if (arcade)
        {
            PrefsUtil.SetBestArcade(best);
        }
        else
        {
            PrefsUtil.SetBestTimer(best);
        }
    }

    private void ShowGameOverPopup()
    {
        PlaySound(gameOverSound);
        ActiveZoomInCanvas(gameOverCanvas);
    }

    private void DisplayStartOverBtn() => startOverBtn.SetActive(true);
}
