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
    public override GameObject SecondChanceButton(MatchViews v) => v.ExtraTimeButton;

    /// <inheritdoc/>
    public override GameObject BonusIcon(MatchViews v) => v.TimeBonusIcon;

    /// <inheritdoc/>
    public override GameObject[] BonusSteps(MatchViews v) => v.TimeBonusSteps;

    /// <inheritdoc/>
    public override Material CourtMaterial(MatchViews v) => v.ClassicFloor;

    /// <inheritdoc/>
    public override void ResetClock(IMatch m)
    {
        var s = m.State;
        s.stoppedCountdown = false;
        s.maxTime = s.remainingTime = RoundTime(m);
        m.ShowClock();
    }

    /// <inheritdoc/>
    public override void ResetLevel(IMatch m)
    {
        m.State.currentLevel = 0;
        m.State.target = m.LevelTargets[0];
        m.ShowTarget();
    }

    /// <inheritdoc/>
    public override void WhilePlaying(IMatch m)
    {
        if (!m.State.stoppedCountdown)
        {
            m.RunClock();
        }
    }

    /// <inheritdoc/>
    public override string CountdownMessage(MatchState s) => "ROUND 1";

    /// <inheritdoc/>
    public override string StartMessage(MatchState s) => StatusLine(s);

    /// <inheritdoc/>
    public override string StatusLine(MatchState s) => GameManager.RoundText(s.currentLevel + 1);

    /// <summary>The last seconds of a round are worth a point more per basket.</summary>
    public override int PressurePoints(MatchState s) => s.remainingTime <= PressureSeconds ? 1 : 0;

    /// <inheritdoc/>
    public override void AfterBasket(IMatch m) => m.PostNewBest(ref m.State.bestClassicCheckForBoardMessage);

    /// <inheritdoc/>
    public override void GrantBonus(IMatch m) => m.GrantTimeBonus();

    /// <inheritdoc/>
    public override void ShowResult(IMatch m) =>
        m.ShowResult("TIME UP", StoredBest(), PrefsUtil.SetBestTimer, GameManager.RoundText(m.State.currentLevel + 1));

    /// <summary>Fresh seconds on the clock, which waits for the player to resume.</summary>
    public override void GrantSecondChance(IMatch m)
    {
        ResetClock(m);
        var s = m.State;
        s.remainingTime = s.maxTime = m.SecondChanceSeconds;
        s.lastTimeUpdateTime = m.Now;
        s.startedTime = m.Now;
        s.pausedTime = 0f;
        m.ShowBallBonusDial(false);
        m.ShowClock();
    }

    /// <summary>The fence that rose in the round's last seconds goes down again.</summary>
    public override void AfterResume(IMatch m) => m.LowerFence();

    /// <summary>The ball stays where it rolls and is ready to be thrown again.</summary>
    protected override void AfterLanding(Ball ball) => ball.ClearThrow();

    /// <summary>The length of a round.</summary>
    protected virtual float RoundTime(IMatch m) => m.RoundSeconds;
}
