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
    public override GameObject SecondChanceButton(MatchViews v) => v.ExtraBallButton;

    /// <inheritdoc/>
    public override GameObject BonusIcon(MatchViews v) => v.BallBonusIcon;

    /// <inheritdoc/>
    public override GameObject[] BonusSteps(MatchViews v) => v.BallBonusSteps;

    /// <inheritdoc/>
    public override Material CourtMaterial(MatchViews v) => v.ArcadeFloor;

    /// <summary>Keeps the middle three rack balls and remembers their stands for the second chance.</summary>
    public override void LayOut(IMatch m) => m.KeepRack(PlayingRack, LeavingRack);

    /// <summary>There is no clock: it stays stopped and the board shows dashes.</summary>
    public override void ResetClock(IMatch m)
    {
        m.State.stoppedCountdown = true;
        m.ShowNoClock();
    }

    /// <inheritdoc/>
    public override void ResetLevel(IMatch m) => m.ShowNoTarget();

    /// <summary>The match ends once no ball is left.</summary>
    public override void WhilePlaying(IMatch m)
    {
        if (m.State.numOfBallsLeft == 0)
        {
            m.EndMatch();
        }
    }

    /// <inheritdoc/>
    public override string CountdownMessage(MatchState s) => "READY";

    /// <inheritdoc/>
    public override string StartMessage(MatchState s) => GameManager.StartingBallsText(s.numOfBallsLeft);

    /// <inheritdoc/>
    public override string StatusLine(MatchState s) => GameManager.BallsLeftText(s.numOfBallsLeft);

    /// <summary>Enough baskets set the hoop sliding; a good score hides the opening hint.</summary>
    public override void AfterBasket(IMatch m)
    {
        if (m.State.unitScore >= m.BasketsThatMoveTheHoop)
        {
            m.MoveHoop();
        }

        m.PostNewBest(ref m.State.best3BallsCheckForBoardMessage);
        if (m.State.score >= ScoreThatHidesTheHint)
        {
            m.HideHint();
        }
    }

    /// <inheritdoc/>
    public override void GrantBonus(IMatch m) => m.GrantBallBonus();

    /// <summary>One ball fewer; the board says how many are left.</summary>
    public override void LoseBall(IMatch m)
    {
        m.State.numOfBallsLeft -= 1;
        m.Post(GameManager.BallsLeftText(m.State.numOfBallsLeft));
    }

    /// <inheritdoc/>
    public override void ShowResult(IMatch m) => m.ShowResult("GAME OVER", StoredBest(), PrefsUtil.SetBestArcade, "");

    /// <summary>Two balls back on their stands, and the ball bonus dial.</summary>
    public override void GrantSecondChance(IMatch m)
    {
        m.RestockRack(SecondChanceBalls);
        m.State.numOfBallsLeft = SecondChanceBalls;
        m.ShowBallBonusDial(true);
    }

    /// <summary>A miss on the court costs one of the balls, which bursts a moment later.</summary>
    protected override void MissedOnCourt(IMatch m, Ball ball)
    {
        m.MissedScoreFor3BallMode();
        ball.BurstSoon();
    }

    // A ball leaves the match only when it costs one of the balls the match counts. A scored ball, or one lost before
    // play starts, is still counted: removing it would leave the match waiting for a ball that no longer exists, so it
    // goes back to its rack as in Classic.
    protected override void ReturnFromOutside(IMatch m, Ball ball)
    {
        if (!ball.scored && m.State.gameState == GameState.Playing)
        {
            ball.Leave();
        }
        else
        {
            ball.ResetPosition();
        }
    }
}
