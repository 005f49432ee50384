/*
 * Runs a timed round down to its verdict and holds it while the quit confirmation is open.
 * RunClassicClock works out the time left from the start time, the round's length and the paused
 * seconds, and at zero goes on to GameOver or NextLevel. ConfirmQuit and ResumeConfirmQuit work as
 * a pair: one notes the moment of opening, the other adds the seconds since then to pausedTime.
 */
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Match;

// The Classic round clock, levels and targets, and the quit confirmation.
public sealed partial class GameManager
{
    /// <summary>Opens the quit confirmation and stops the clock while it is open.</summary>
    public void ConfirmQuit()
    {
        // A second call would save the already stopped state as the one to restore, and closing
        // the panel would leave the clock stopped.
        if (isConfirmQuit)
        {
            return;
        }

        confirmQuitCanvas.SetActive(true);
        stoppedCountdownStageBeforeConfirmQuit = stoppedCountdown;
        stoppedCountdown = true;
        lastTimeShowConfirmQuit = Time.time;
        isConfirmQuit = true;
    }

    /// <summary>Closes the quit confirmation and gives the clock back the time it was open.</summary>
    public void ResumeConfirmQuit()
    {
        confirmQuitCanvas.SetActive(false);
        stoppedCountdown = stoppedCountdownStageBeforeConfirmQuit;
        isConfirmQuit = false;
        pausedTime += Time.time - lastTimeShowConfirmQuit;
    }

    private void ResetRemainingTime() => rules.ResetClock(this);

    private void ResetLevel()
    {
        usedExtraChange = false;
        rules.ResetLevel(this);
    }

    /// <summary>
    /// The level counts from zero, while the board shows it plus one. Past the table, level 6 adds
    /// 5 * 3 + 200 = 215 to the previous target, and so does level 7, because the halving drops the
    /// remainder.
    /// </summary>
    private void NextLevel()
    {
        var level = currentLevel + 1;
        currentLevel = level;

        // Past the configured targets the target keeps growing, a little more every second level.
        target = level < Targets.Length ? Targets[level] : target + 5 * (level / 2) + 200;
        scoreIncreaseStep = Math.Min(level + 1, 5);
        UpdateTargetUI();
        StartCoundownStartGame();
        if (level + 1 >= startMovingLevel)
        {
            MoveHoop();
        }

        usedExtraChange = false;
        UpdateBoardMessage(RoundText(level + 1));
        if (level >= 2)
        {
            energyBar.SetActive(false);
        }
    }

    internal void UpdateTargetUI() => targetTM.text = DecimalText.Of(target);

    internal void RunClassicClock()
    {
        var now = Time.time;
        // Recomputed at most twice a second, so the end of a round can be noticed about half a
        // second late.
        if (now - lastTimeUpdateTime >= 0.5f)
        {
            lastTimeUpdateTime = now;
            remainingTime = pausedTime + (maxTime - (now - startedTime));
            UpdateRemainingTimeUI();
        }

        if (remainingTime <= 4f && !courtFence.IsStartedPresent())
        {
            courtFence.StartPresent();
        }

        if (remainingTime > 0f)
        {
            return;
        }

        stoppedCountdown = true;
        dragController.GiveUpBall();
        // A score equal to the target passes the round.
        if (score < target)
        {
            GameOver();
        }
        else
        {
            NextLevel();
        }
    }

    internal void UpdateRemainingTimeUI()
    {
        var s = (int)remainingTime;
        if (s >= 10)
        {
            timeTM.color = remainingColor;
            timeTM.text = DecimalText.Of(s);
            if (timeFlipcoverAnim.GetBool("flash2"))
            {
                timeFlipcoverAnim.SetBool("flash2", false);
            }

            return;
        }

        timeTM.color = warningColor;
        timeTM.text = DecimalText.WithLeadingZero(s);
        PlaySound(beepSound);
        if (!timeFlipcoverAnim.GetBool("flash2"))
        {
            timeFlipcoverAnim.SetBool("flash2", true);
        }

        // Below ten this holds at 8, 4 and 0.
        if ((s & 3) == 0)
        {
            UpdateBoardMessage(score < target ? "HURRY UP" : "DOING GREAT");
        }
    }
}
