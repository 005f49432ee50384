using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Run;

namespace Hoopfire.Match;

// The end of a match, the best scores and the second chance an ad watched to its end grants.
public sealed partial class GameManager
{
    private readonly Action showGameOverPopup;
    private readonly Action displayStartOverBtn;

    /// <summary>The game-over panel's button that buys this mode's second chance.</summary>
    public GameObject SecondChanceButton => rules.SecondChanceButton(views);

    /// <summary>Ends the match: stores a beaten best, shows the game-over panel a second later.</summary>
    public void GameOver()
    {
        gameState = GameState.GameOver;
        Invoke(showGameOverPopup, 1f);
        gameOverStarEffect.SetActive(true);
        UpdateFlashLightBulbs(true);
        rules.ShowResult(this);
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
        rules.GrantSecondChance(this);
        gameState = GameState.Paused;
        pausedCanvas.SetActive(true);
        gameOverCanvas.SetActive(false);
        usedExtraChange = true;
    }

    // Equal to the stored best is not a new best.
    internal void ShowFinalScore(int best, Action<int> storeBest)
    {
        if (score > best)
        {
            highScoreText.text = "NEW HIGH SCORE";
            storeBest(score);
            highScoreStarEffect.SetActive(true);
        }
        else
        {
            highScoreText.text = "FINAL SCORE";
        }

        finalScoreText.text = DecimalText.Of(score);
    }

    private void ShowGameOverPopup()
    {
        PlaySound(gameOverSound);
        ActiveZoomInCanvas(gameOverCanvas);
    }

    private void DisplayStartOverBtn() => startOverBtn.SetActive(true);
}
