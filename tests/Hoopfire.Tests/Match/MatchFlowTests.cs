/*
 * Plays the real Game scene on the headless host and checks the course of a match: countdown,
 * clock, targets, rounds, the quit confirmation and the way out of the scene. Each test builds its
 * own MatchFixture, steps frames until the state it needs arrives, then reads the controller's
 * fields and texts. Scores are written straight into the controller, so no ball is thrown and a
 * round's outcome depends on the clock. The controller's instance and Statics are static, so a
 * reload is checked through them and not through the fixture.
 */
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;
using Hoopfire.Run;

namespace Hoopfire.Tests.Match;

public sealed class MatchFlowTests
{
    [Theory]
    [InlineData(MatchFixture.Classic, "ROUND 1", "ROUND 1")]
    [InlineData(MatchFixture.Arcade, "READY", "3 BALLS LEFT")]
    public void TheCountdownShowsThreeTwoOneThenPlayStarts(int mode, string ready, string started)
    {
        var m = new MatchFixture(mode);
        // The fixture has already run one frame, so 0.9 seconds still falls short of the
        // one-second wait before the countdown.
        m.Host.StepSeconds(0.9f);
        Assert.Equal(GameState.Menu, m.Gm.gameState);
        Assert.False(m.Gm.countdownCanvas.activeSelf);

        var seen = new List<string>();
        m.StepUntil(() => m.Gm.gameState == GameState.CountdownToStart, 30);
        Assert.Equal(ready, m.Board);
        Assert.False(m.Gm.quitBtn.interactable);
        while (m.Gm.gameState == GameState.CountdownToStart)
        {
            // Adds a text when it differs from the last one kept, so the many frames of one digit
            // become one entry, while a digit that came back would show up as a fourth.
            if (seen.Count == 0 || seen[^1] != m.Gm.countdownToStartText.text)
            {
                seen.Add(m.Gm.countdownToStartText.text);
            }

            m.Host.Step();
        }

        Assert.Equal(["3", "2", "1"], seen);
        Assert.Equal(GameState.Playing, m.Gm.gameState);
        // The countdown ends on a frame, not exactly at three seconds, so the range leaves a few
        // frames above 3 and nothing below it.
        Assert.InRange(m.Now - m.Gm.startCoundownTimeToStart, 3f, 3.05f);
        Assert.Equal(started, m.Board);
        Assert.True(m.Gm.quitBtn.interactable);
        Assert.False(m.Gm.countdownCanvas.activeSelf);
        Assert.Equal(3, m.Gm.numOfBallsLeft);
    }

    [Fact]
    public void TheFenceSinksWhenTheCountdownShowsOneAndRisesInTheLastFourSeconds()
    {
        var m = new MatchFixture(MatchFixture.Classic);
        m.StepUntil(() => m.Gm.countdownToStartText.text == "2", 300);
        // One more frame under "2" shows that the fence is still up while that digit stands, not
        // merely at the moment it appears.
        m.Host.Step();
        Assert.False(m.Gm.courtFence.IsStartedHidding());
        m.StepUntil(() => m.Gm.countdownToStartText.text == "1", 120);
        Assert.True(m.Gm.courtFence.IsStartedHidding());

        m.StartPlay();
        // The remaining time moves in steps of about half a second, so the first reading at or
        // below 4.5 should still be above 4, where the fence must not have begun to rise. The 2000
        // frames cover a whole 30-second round.
        m.StepUntil(() => m.Gm.remainingTime <= 4.5f, 2000);
        Assert.False(m.Gm.courtFence.IsStartedPresent());
        m.StepUntil(() => m.Gm.remainingTime <= 4f, 60);
        Assert.True(m.Gm.courtFence.IsStartedPresent());
    }

    /// <summary>
    /// Reaching the target is enough: 10 of 10 goes on to level 1 with a fresh 30-second clock,
    /// while 9 of 10 ends the match at level 0.
    /// </summary>
    [Theory]
    [InlineData(10, 10, GameState.CountdownToStart, 1, 30f)]
    [InlineData(11, 10, GameState.CountdownToStart, 1, 30f)]
    [InlineData(9, 10, GameState.GameOver, 0, 0f)]
    public void WhenTheClockRunsOutAScoreAtTheTargetStartsTheNextLevel(int score, int target, GameState next, int level, float clock)
    {
        var m = new MatchFixture(MatchFixture.Classic);
        m.StartPlay();
        m.Gm.score = score;
        // Ties the rows to the real first target; if it changed, scores 9, 10 and 11 would no
        // longer lie around the boundary.
        Assert.Equal(target, m.Gm.target);

        // The limit is 31 seconds of frames, one more than the round lasts.
        m.StepUntil(() => m.Gm.gameState != GameState.Playing, 31 * 60);

        Assert.Equal(next, m.Gm.gameState);
        Assert.Equal(level, m.Gm.currentLevel);
        // A redraw can carry the clock a little past zero, so a finished round may read down to
        // -0.5.
        Assert.InRange(m.Gm.remainingTime, clock - 0.5f, clock);
    }

    [Fact]
    public void TargetsFollowTheTableThenGrowByTheFormulaAndTheStepStopsAtFive()
    {
        var m = new MatchFixture(MatchFixture.Classic);
        m.StartPlay();
        Assert.Equal(1, m.Gm.scoreIncreaseStep);
        Assert.Equal("10", m.Gm.targetTM.text);
        // Higher than the largest target below, 1320, so each round is won when its clock runs
        // out.
        m.Gm.score = 5000;
        var levels = new List<(int Target, int Step, string Shown)>();
        for (var level = 1; level <= 9; level++)
        {
            // Stops on the frame the level changes, which shows that target, step and shown text
            // are already the new level's while its countdown is still to come.
            m.StepUntil(() => m.Gm.currentLevel == level, 31 * 60);
            levels.Add((m.Gm.target, m.Gm.scoreIncreaseStep, m.Gm.targetTM.text));
            // Runs the countdown out here, so that the next wait's 31 seconds need to cover no
            // more than the round itself.
            m.StartPlay();
        }

        Assert.Equal([35, 80, 170, 300, 450, 665, 880, 1100, 1320], levels.Select(l => l.Target));
        // The step is the level plus one, capped at five: level 1 gives 2, level 4 gives 5, and
        // level 9 still gives 5.
        Assert.Equal([2, 3, 4, 5, 5, 5, 5, 5, 5], levels.Select(l => l.Step));
        Assert.Equal(levels.Select(l => l.Target.ToString()), levels.Select(l => l.Shown));
    }

    [Fact]
    public void ANewLevelAnnouncesItsRoundStartsACountdownAndMovesTheHoopFromRoundThree()
    {
        var m = new MatchFixture(MatchFixture.Classic);
        m.StartPlay();
        // Enough for the first two targets, 10 and 35, so two rounds are won without touching the
        // score again.
        m.Gm.score = 100;

        // Levels count from zero and the board's rounds from one, so level 1 reads "ROUND 2".
        m.StepUntil(() => m.Gm.currentLevel == 1, 31 * 60);
        Assert.Equal("ROUND 2", m.Board);
        Assert.Equal(GameState.CountdownToStart, m.Gm.gameState);
        Assert.Equal("30", m.Gm.timeTM.text);
        Assert.False(m.Gm.hoopHandler.IsMoving());
        Assert.True(m.Gm.energyBar.activeSelf);
        m.StartPlay();
        Assert.Equal("ROUND 2", m.Board);

        m.StepUntil(() => m.Gm.currentLevel == 2, 31 * 60);
        Assert.Equal("ROUND 3", m.Board);
        // The energy bar goes away in the same round that sets the hoop moving.
        Assert.True(m.Gm.hoopHandler.IsMoving());
        Assert.False(m.Gm.energyBar.activeSelf);
    }

    [Fact]
    public void TheQuitConfirmationGivesTheClockBackTheTimeItWasOpen()
    {
        var m = new MatchFixture(MatchFixture.Classic);
        m.StartPlay();
        m.Host.StepSeconds(5f);
        // Taken before the window opens, so it holds pure playing time, about 5 seconds, with no
        // pause in it.
        var elapsedAtOpen = m.Now - m.Gm.startedTime;
        m.Gm.ConfirmQuit();
        var shownAtOpen = m.Gm.timeTM.text;
        Assert.True(m.Gm.IsConfirmingQuit);
        Assert.True(m.Gm.confirmQuitCanvas.activeSelf);

        m.Host.StepSeconds(7f);
        Assert.Equal(shownAtOpen, m.Gm.timeTM.text);
        m.Gm.ResumeConfirmQuit();
        // The remaining time is worked out again in a frame, so one must run after resuming before
        // it is read.
        m.Host.Step();

        Assert.False(m.Gm.confirmQuitCanvas.activeSelf);
        Assert.False(m.Gm.IsConfirmingQuit);
        // About 25 seconds of 30 must be left, not 18: the 7 seconds with the window open do not
        // count. The tolerance leaves room for the one frame stepped after resuming.
        Assert.Equal(m.Gm.DefaultRoundTime - elapsedAtOpen, m.Gm.remainingTime, 0.02f);
    }

    [Fact]
    public void OpeningTheConfirmationTwiceKeepsTheFirstStampAndClockFlag()
    {
        var m = new MatchFixture(MatchFixture.Classic);
        m.StartPlay();
        m.Gm.ConfirmQuit();
        var firstStamp = m.Gm.lastTimeShowConfirmQuit;
        m.Host.StepSeconds(2f);

        // A second call that stamped the time again would lose the first two seconds of the pause,
        // and one that saved the clock flag again would save it as stopped, leaving the clock
        // stopped after resuming.
        m.Gm.ConfirmQuit();
        Assert.Equal(firstStamp, m.Gm.lastTimeShowConfirmQuit);
        m.Gm.ResumeConfirmQuit();

        Assert.False(m.Gm.stoppedCountdown);
        Assert.Equal(m.Now - firstStamp, m.Gm.pausedTime, 0.001f);
    }

    /// <summary>
    /// Seconds are cut, not rounded: 23.9 reads "23" and 0.3 reads "00". The warning starts
    /// strictly below ten, so 10.0 stays calm. At 9.4 the clock warns but the board keeps its
    /// round; in the later rows it judges the score against the target.
    /// </summary>
    [Theory]
    [InlineData(9.4f, 3, 10, "09", true, "ROUND 1")]
    [InlineData(10.0f, 3, 10, "10", false, "ROUND 1")]
    [InlineData(23.9f, 3, 10, "23", false, "ROUND 1")]
    [InlineData(8.7f, 3, 10, "08", true, "HURRY UP")]
    [InlineData(4.2f, 12, 10, "04", true, "DOING GREAT")]
    [InlineData(0.3f, 3, 10, "00", true, "HURRY UP")]
    public void TheClockReadsTwoDigitsAndWarnsBelowTen(float remaining, int score, int target, string shown, bool warning, string board)
    {
        var m = new MatchFixture(MatchFixture.Classic);
        m.StartPlay();
        m.Gm.score = score;
        m.Gm.target = target;
        // Counted beforehand, so that a beep from earlier in the match is not taken for this
        // redraw's.
        var beeps = m.Gm.beepSound.PlayCount;

        // The value is set and drawn with no frame in between, since a running clock would work
        // out its own remaining time over it.
        m.Gm.remainingTime = remaining;
        m.Gm.UpdateRemainingTimeUI();

        Assert.Equal(shown, m.Gm.timeTM.text);
        Assert.Equal(warning ? m.Gm.warningColor : m.Gm.remainingColor, m.Gm.timeTM.color);
        Assert.Equal(warning, m.Gm.timeFlipcoverAnim.GetBool("flash2"));
        Assert.Equal(warning ? beeps + 1 : beeps, m.Gm.beepSound.PlayCount);
        Assert.Equal(board, m.Board);
    }

    [Fact]
    public void TheClockIsRedrawnAtMostTwiceASecond()
    {
        var m = new MatchFixture(MatchFixture.Classic);
        m.StartPlay();
        var changes = 0;
        var last = m.Gm.remainingTime;
        for (var i = 0; i < 120; i++)
        {
            m.Host.Step();
            if (m.Gm.remainingTime != last)
            {
                changes++;
                last = m.Gm.remainingTime;
            }
        }

        // The loop covers about two seconds, and three or four redraws fit in it depending on
        // where the first half-second falls.
        Assert.InRange(changes, 3, 4);
    }

    [Fact]
    public void InArcadeTheClockAndTargetReadDashesThroughoutAndTheClockNeverRuns()
    {
        var m = new MatchFixture(MatchFixture.Arcade);
        m.StartPlay();

        // Longer than a 30-second Classic round, so a clock that ran in secret would have ended
        // the match by now.
        m.Host.StepSeconds(40f);

        Assert.Equal(GameState.Playing, m.Gm.gameState);
        Assert.Equal("--", m.Gm.timeTM.text);
        Assert.Equal("--", m.Gm.targetTM.text);
        Assert.True(m.Gm.stoppedCountdown);
    }

    [Theory]
    [InlineData(MatchFixture.Classic)]
    [InlineData(MatchFixture.Arcade)]
    public void RetryReloadsTheGameInTheSameMode(int mode)
    {
        var m = new MatchFixture(mode);
        m.StartPlay();
        // The fixture keeps pointing at this controller after the reload, so the new one has to be
        // read from GameManager.instance.
        var first = m.Gm;

        first.Retry();
        m.Host.Step();

        Assert.Equal("Game", m.Runtime.Scenes.ActiveScene!.name);
        Assert.NotSame(first, GameManager.instance);
        Assert.Equal(mode, Statics.GameMode);
        // The same value that giving up leaves behind: a retry carries no score to the menu.
        Assert.Equal(-1, Statics.ScoreAfterQuitGameIntergrupt);
        Assert.Contains("UnloadUnusedAssets", m.Log);
    }

    /// <summary>
    /// Both ways out load the menu, but QuitGame leaves the score of 17 for it and GiveUp leaves
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(true, 17)]
    [InlineData(false, -1)]
    public void QuittingThroughTheConfirmationRemembersTheScoreGivingUpDoesNot(bool quit, int remembered)
    {
        var m = new MatchFixture(MatchFixture.Classic);
        m.StartPlay();
        m.Gm.score = 17;

        if (quit)
        {
            m.Gm.QuitGame();
        }
        else
        {
            m.Gm.GiveUp();
        }

        m.Host.Step();
        Assert.Equal("Menu", m.Runtime.Scenes.ActiveScene!.name);
        Assert.Equal(remembered, Statics.ScoreAfterQuitGameIntergrupt);
    }

    [Fact]
    public void ASecondControllerRemovesItselfAndTheFirstStaysRegistered()
    {
        var m = new MatchFixture(MatchFixture.Classic);
        var extra = m.Runtime.CreateObject("Extra");
        var clone = new GameManager();
        // Copies the first controller's public fields, and below its writable properties, so that
        // the clone holds the scene references a controller works with.
        foreach (var field in typeof(GameManager).GetFields().Where(x => !x.IsStatic))
        {
            field.SetValue(clone, field.GetValue(m.Gm));
        }

        foreach (var property in typeof(GameManager).GetProperties().Where(x => x.CanWrite && x.GetIndexParameters().Length == 0))
        {
            property.SetValue(clone, property.GetValue(m.Gm));
        }

        // The copy is shallow, so fresh collections keep the clone from changing the ones the
        // first controller uses.
        clone.threeBallsPos = [];
        clone.messageQueue = [];
        extra.AddComponent(clone);
        m.Host.Step();

        Assert.Same(m.Gm, GameManager.instance);
        // The whole object goes, not just the extra component on it.
        Assert.True(extra.IsDestroyed);
    }
}
