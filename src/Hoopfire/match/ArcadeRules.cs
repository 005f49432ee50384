using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Run;

namespace Hoopfire.Match;

/// <summary>Three balls and no clock: a missed ball is gone, the match ends with the last one; dunk streaks buy balls.</summary>
public sealed class ArcadeRules : MatchRules
{
    private const int SecondChanceBalls = 2;
    private const int ScoreThatHidesTheHint = 10;

    // Arcade plays with the three middle rack balls; the two at the ends leave the court.
    private static readonly string[] LeavingRack = ["Ball1", "Ball5"];
    private static readonly string[] PlayingRack = ["Ball2", "Ball3", "Ball4"];

    /// <inheritdoc/>
    public override string Name => "arcade";

    /// <inheritdoc/>
    public override int StoredBest() => PrefsUtil.GetBestArcade();

    /// <inheritdoc/>
    public override bool CountsBalls => true;

    /// <inheritdoc/>
    public override GameObject SecondChanceButton(GameManager g) => g.extraBallBtn;

    /// <inheritdoc/>
    public override GameObject BonusIcon(GameManager g) => g.ballBonusIcon;

    /// <inheritdoc/>
    public override GameObject[] BonusSteps(GameManager g) => g.ballBonusIconProgresses;

    /// <inheritdoc/>
    public override Material CourtMaterial(GameManager g) => g.arcadeModeCourtPlaneMaterial;

    /// <summary>Keeps the middle three rack balls and remembers their stands for the second chance.</summary>
    public override void LayOut(GameManager g)
    {
        var playing = new GameObject?[PlayingRack.Length];
        for (var i = 0; i < PlayingRack.Length; i++)
        {
            playing[i] = g.Runtime.Find(PlayingRack[i]);
        }

        foreach (var name in LeavingRack)
        {
            if (g.Runtime.Find(name) is { } ball)
            {
                g.Runtime.Destroy(ball);
            }
        }

        for (var i = 0; i < PlayingRack.Length; i++)
        {
            if (playing[i] is { } ball)
            {
                var anchor = g.Runtime.CreateObject(PlayingRack[i] + "Pos");
                anchor.transform.SetPositionAndRotation(ball.transform.position, ball.transform.rotation);
                g.threeBallsPos.Add(anchor.transform);
            }
        }
    }

    /// <summary>There is no clock: it stays stopped and the board shows dashes.</summary>
    public override void ResetClock(GameManager g)
    {
        g.stoppedCountdown = true;
        g.timeTM.text = "--";
    }

    /// <inheritdoc/>
    public override void ResetLevel(GameManager g) => g.targetTM.text = "--";

    /// <summary>The match ends once no ball is left.</summary>
    public override void WhilePlaying(GameManager g)
    {
        if (g.numOfBallsLeft == 0)
        {
            g.GameOver();
        }
    }

    /// <inheritdoc/>
    public override string CountdownMessage(GameManager g) => "READY";

    /// <inheritdoc/>
    public override string StartMessage(GameManager g) => GameManager.StartingBallsText(g.numOfBallsLeft);

    /// <inheritdoc/>
    public override string StatusLine(GameManager g) => GameManager.BallsLeftText(g.numOfBallsLeft);

    /// <summary>Enough baskets set the hoop sliding; a good score hides the opening hint.</summary>
    public override void AfterBasket(GameManager g)
    {
        if (g.unitScore >= g.startMovingScore && !g.hoopHandler.IsMoving())
        {
            g.hoopHandler.StartMoving();
        }

        g.PostNewBest(ref g.best3BallsCheckForBoardMessage);
        if (g.score >= ScoreThatHidesTheHint)
        {
            g.energyBar.SetActive(false);
        }
    }

    /// <inheritdoc/>
    public override void GrantBonus(GameManager g) => g.GrantBallBonus();

    /// <summary>One ball fewer; the board says how many are left.</summary>
    public override void LoseBall(GameManager g)
    {
        g.numOfBallsLeft -= 1;
        g.UpdateBoardMessage(GameManager.BallsLeftText(g.numOfBallsLeft));
    }

    /// <inheritdoc/>
    public override void ShowResult(GameManager g)
    {
        g.gameOverLabel.text = "GAME OVER";
        g.ShowFinalScore(StoredBest(), PrefsUtil.SetBestArcade);
        g.finalRoundText.text = "";
    }

    /// <summary>Two balls back on their stands, and the ball bonus dial.</summary>
    public override void GrantSecondChance(GameManager g)
    {
        for (var i = 0; i < SecondChanceBalls && i < g.threeBallsPos.Count; i++)
        {
            g.Runtime.Instantiate(g.ballTemplate, g.threeBallsPos[i].position, g.threeBallsPos[i].rotation);
        }

        g.numOfBallsLeft = SecondChanceBalls;
        g.gameOverCanvas.SetActive(false);
        g.ballBonusIcon.SetActive(true);
    }
}
