using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Run;

namespace Hoopfire.Match;

/// <summary>Timed rounds: reach the round's target before the clock runs out; dunk streaks buy seconds.</summary>
public class ClassicRules : MatchRules
{
    private const float PressureSeconds = 10f;

    /// <inheritdoc/>
    public override string Name => "classic";

    /// <inheritdoc/>
    public override int StoredBest() => PrefsUtil.GetBestTimer();

    /// <inheritdoc/>
    public override bool CountsBalls => false;

    /// <inheritdoc/>
    public override GameObject SecondChanceButton(GameManager g) => g.extranTimeBtn;

    /// <inheritdoc/>
    public override GameObject BonusIcon(GameManager g) => g.timeBonusIcon;

    /// <inheritdoc/>
    public override GameObject[] BonusSteps(GameManager g) => g.timeBonusIconProgresses;

    /// <inheritdoc/>
    public override Material CourtMaterial(GameManager g) => g.timerModeCourtPlaneMaterial;

    /// <inheritdoc/>
    public override void ResetClock(GameManager g)
    {
        g.stoppedCountdown = false;
        g.maxTime = g.remainingTime = RoundTime(g);
        g.UpdateRemainingTimeUI();
    }

    /// <inheritdoc/>
    public override void ResetLevel(GameManager g)
    {
        g.currentLevel = 0;
        g.target = g.Targets[0];
        g.UpdateTargetUI();
    }

    /// <inheritdoc/>
    public override void WhilePlaying(GameManager g)
    {
        if (!g.stoppedCountdown)
        {
            g.RunClassicClock();
        }
    }

    /// <inheritdoc/>
    public override string CountdownMessage(GameManager g) => "ROUND 1";

    /// <inheritdoc/>
    public override string StartMessage(GameManager g) => StatusLine(g);

    /// <inheritdoc/>
    public override string StatusLine(GameManager g) => GameManager.RoundText(g.currentLevel + 1);

    /// <summary>The last seconds of a round are worth a point more per basket.</summary>
    public override int PressurePoints(GameManager g) => g.remainingTime <= PressureSeconds ? 1 : 0;

    /// <inheritdoc/>
    public override void AfterBasket(GameManager g) => g.PostNewBest(ref g.bestClassicCheckForBoardMessage);

    /// <inheritdoc/>
    public override void GrantBonus(GameManager g) => g.GrantTimeBonus();

    /// <inheritdoc/>
    public override void ShowResult(GameManager g)
    {
        g.gameOverLabel.text = "TIME UP";
        g.ShowFinalScore(StoredBest(), PrefsUtil.SetBestTimer);
        g.finalRoundText.text = GameManager.RoundText(g.currentLevel + 1);
    }

    /// <summary>Fresh seconds on the clock, which waits for the player to resume.</summary>
    public override void GrantSecondChance(GameManager g)
    {
        ResetClock(g);
        g.remainingTime = g.maxTime = g.RewardTime;
        g.lastTimeUpdateTime = g.Time.time;
        g.startedTime = g.Time.time;
        g.pausedTime = 0f;
        g.ballBonusIcon.SetActive(false);
        g.UpdateRemainingTimeUI();
    }

    /// <summary>The fence that rose in the round's last seconds goes down again.</summary>
    public override void AfterResume(GameManager g)
    {
        if (g.courtFence.IsStartedPresent())
        {
            g.courtFence.StartHidding();
        }
    }

    /// <summary>The length of a round.</summary>
    protected virtual float RoundTime(GameManager g) => g.DefaultRoundTime;
}
