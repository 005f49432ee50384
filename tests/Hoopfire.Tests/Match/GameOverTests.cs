/*
 * Tests how a match ends and how a second chance revives it, in both the classic and the arcade
 * mode. Playing starts a match with a stored best score and a scripted ad outcome. The tests then
 * end it through the clock, lost balls or a direct GameOver call, and read the texts, buttons and
 * saved values. The second chance is reached through the ad button or by calling its reward
 * directly. Either way the match waits in the paused state until Resume.
 */
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Run;

namespace Hoopfire.Tests.Match;

public sealed class GameOverTests
{
    private static MatchFixture Playing(int mode, int stored = 0, ScriptedAdOutcome ads = ScriptedAdOutcome.Complete)
    {
        var key = mode == MatchFixture.Arcade ? "BestArcade" : "BestTimer";
        // The best score is stored under the mode's own key while the fixture is built, so it is
        // in place before play starts.
        var m = new MatchFixture(mode, stored: s => s.SetInt(key, stored), ads: ads);
        m.StartPlay();
        return m;
    }

    [Theory]
    [InlineData(MatchFixture.Classic, 0, 1, "NEW HIGH SCORE", 1)]
    [InlineData(MatchFixture.Classic, 0, 0, "FINAL SCORE", 0)]
    [InlineData(MatchFixture.Classic, 40, 40, "FINAL SCORE", 40)]
    [InlineData(MatchFixture.Classic, 40, 39, "FINAL SCORE", 40)]
    [InlineData(MatchFixture.Classic, 40, 41, "NEW HIGH SCORE", 41)]
    [InlineData(MatchFixture.Arcade, 0, 3, "NEW HIGH SCORE", 3)]
    [InlineData(MatchFixture.Arcade, 25, 25, "FINAL SCORE", 25)]
    [InlineData(MatchFixture.Arcade, 25, 26, "NEW HIGH SCORE", 26)]
    public void OnlyAScoreAboveTheStoredBestIsANewBest(int mode, int stored, int score, string shown, int best)
    {
        var m = Playing(mode, stored);
        m.Gm.score = score;

        // The comparison is strict: 40 against a stored 40 is a plain final score, and 0 against
        // nothing stored is no record either.
        m.Gm.GameOver();

        Assert.Equal(shown, m.Gm.highScoreText.text);
        Assert.Equal(score.ToString(), m.Gm.finalScoreText.text);
        Assert.Equal(best, mode == MatchFixture.Arcade ? PrefsUtil.GetBestArcade() : PrefsUtil.GetBestTimer());
        // Looks into the saved data as well as the getter, so a best that was changed but not
        // saved is caught. A missing key counts as 0.
        Assert.Equal(best, m.Store.Saved.TryGetValue(mode == MatchFixture.Arcade ? "BestArcade" : "BestTimer", out var saved) ? (int)saved : 0);
        Assert.Equal(score > stored, m.Gm.highScoreStarEffect.activeSelf);
    }

    [Fact]
    public void AClassicGameOverNamesTheRoundThatWasNotCompleted()
    {
        var m = Playing(MatchFixture.Classic);
        // 79 points carry the match through two rounds and fall short in the third. The level
        // counts from zero, so level 2 is shown as round 3.
        m.Gm.score = 79;

        m.StepUntil(() => m.Gm.gameState == GameState.GameOver, 100 * 60);
        Assert.Equal(2, m.Gm.currentLevel);

        Assert.Equal("TIME UP", m.Gm.gameOverLabel.text);
        Assert.Equal("ROUND 3", m.Gm.finalRoundText.text);
    }

    [Fact]
    public void AnArcadeMatchEndsWhenTheLastBallIsLost()
    {
        var m = Playing(MatchFixture.Arcade);
        var balls = new[] { "Ball2", "Ball3", "Ball4" };
        foreach (var name in balls[..2])
        {
            m.Hit(ThrownBall(m, name), "Plane");
        }

        // With two of three balls lost the match must go on. A frame is stepped because the end is
        // noticed when the match updates.
        m.Host.Step();
        Assert.Equal(GameState.Playing, m.Gm.gameState);
        m.Hit(ThrownBall(m, "Ball4"), "Plane");
        m.Host.Step();

        Assert.Equal(GameState.GameOver, m.Gm.gameState);
        Assert.Equal("GAME OVER", m.Gm.gameOverLabel.text);
        Assert.Equal("", m.Gm.finalRoundText.text);
    }

    [Fact]
    public void ThePanelFollowsASecondLaterAndTheStartOverButtonFourSecondsLater()
    {
        var m = Playing(MatchFixture.Classic);
        var sounds = m.Gm.gameOverSound.PlayCount;

        m.Gm.GameOver();
        // The star effect, the lamp and the blank board come at once, before any frame is stepped.
        Assert.True(m.Gm.gameOverStarEffect.activeSelf);
        Assert.True(m.Lamp.active);
        Assert.Equal("", m.Board);
        Assert.False(m.Gm.startOverBtn.activeSelf);
        // The steps bracket each delay: the panel opens between 0.95 and 1.05 seconds after the
        // end, and the button appears between 3.95 and 4.05, counted from the same moment.
        m.Host.StepSeconds(0.95f);
        Assert.False(m.Gm.gameOverCanvas.activeSelf);
        m.Host.StepSeconds(0.1f);
        Assert.True(m.Gm.gameOverCanvas.activeSelf);
        Assert.Equal(sounds + 1, m.Gm.gameOverSound.PlayCount);
        m.Host.StepSeconds(2.9f);
        Assert.False(m.Gm.startOverBtn.activeSelf);
        m.Host.StepSeconds(0.1f);

        Assert.True(m.Gm.startOverBtn.activeSelf);
    }

    [Fact]
    public void AWatchedAdGivesClassicThirtySecondsAfterAPause()
    {
        var m = Playing(MatchFixture.Classic, ads: ScriptedAdOutcome.Complete);
        m.Gm.score = 4;
        m.Gm.currentLevel = 0;
        m.StepUntil(() => m.Gm.gameState == GameState.GameOver, 31 * 60);
        Assert.True(m.Gm.courtFence.IsStartedPresent());

        m.Gm.SaveMeByWatchAd();
        m.Host.Step();

        Assert.Equal(GameState.Paused, m.Gm.gameState);
        Assert.True(m.Gm.pausedCanvas.activeSelf);
        Assert.False(m.Gm.gameOverCanvas.activeSelf);
        Assert.Equal("30", m.Gm.timeTM.text);
        Assert.Equal((4, 10), (m.Gm.score, m.Gm.target));
        // Five seconds in the pause must not use up the granted time.
        m.Host.StepSeconds(5f);
        Assert.Equal("30", m.Gm.timeTM.text);

        m.Gm.Resume();
        Assert.True(m.Gm.courtFence.IsStartedHidding());
        // The clock runs from Resume: 30 less 2.6 leaves 27.4, shown as 27.
        m.Host.StepSeconds(2.6f);
        Assert.Equal(GameState.Playing, m.Gm.gameState);
        Assert.False(m.Gm.pausedCanvas.activeSelf);
        Assert.Equal("27", m.Gm.timeTM.text);
    }

    [Theory]
    [InlineData(ScriptedAdOutcome.Skip)]
    [InlineData(ScriptedAdOutcome.Fail)]
    public void AnAdNotWatchedToTheEndGrantsNothing(ScriptedAdOutcome outcome)
    {
        var m = Playing(MatchFixture.Classic, ads: outcome);
        m.Gm.GameOver();

        m.Gm.SaveMeByWatchAd();
        m.Host.Step();

        Assert.Equal(GameState.GameOver, m.Gm.gameState);
        // An ad that was skipped or failed must not use up the second chance either.
        Assert.False(m.Gm.usedExtraChange);
    }

    [Fact]
    public void WhileTheAdGapIsClosedTheButtonDoesNothing()
    {
        var m = Playing(MatchFixture.Classic, ads: ScriptedAdOutcome.Complete);
        m.Gm.GameOver();
        m.Gm.SaveMeByWatchAd();
        m.Host.Step();
        m.Gm.Resume();
        m.Gm.GameOver();
        // Counted after the first ad, so an unchanged count proves that asking again so soon shows
        // no second one.
        var shows = m.Ads.Shows.Count;

        m.Gm.SaveMeByWatchAd();
        m.Host.Step();

        Assert.Equal(shows, m.Ads.Shows.Count);
        Assert.Equal(GameState.GameOver, m.Gm.gameState);
    }

    [Fact]
    public void ClassicOffersOneSecondChancePerLevelAndHiddenButtonsStayHidden()
    {
        var m = Playing(MatchFixture.Classic);
        m.Gm.GameOver();
        Assert.True(m.Gm.extranTimeBtn.activeSelf);
        // Calling the reward directly leaves out the ad, so the gap between ads can't get in the
        // way of this test.
        m.Gm.DidGetExtraTimeReward();
        Assert.True(m.Gm.usedExtraChange);
        m.Gm.Resume();
        // Ten points meet the first round's target, so the clock leads to the next level instead
        // of game over, and the chance is given back there.
        m.Gm.score = 10;
        m.StepUntil(() => m.Gm.currentLevel == 1, 31 * 60);
        Assert.False(m.Gm.usedExtraChange);
        m.StartPlay();

        m.Gm.GameOver();
        Assert.True(m.Gm.extranTimeBtn.activeSelf);
        m.Gm.DidGetExtraTimeReward();
        m.Gm.Resume();
        m.Gm.GameOver();

        Assert.False(m.Gm.extranTimeBtn.activeSelf);
        Assert.False(m.Gm.extraBallBtn.activeSelf);
    }

    [Fact]
    public void ArcadeSecondChanceGivesExactlyTwoBallsAtTheFirstTwoRackStands()
    {
        var m = Playing(MatchFixture.Arcade);
        // The arcade rack holds Ball2 to Ball4, so its first two stands are those of Ball2 and
        // Ball3. The third stand stays empty.
        var stands = new[] { m.Rack["Ball2"].originalPos, m.Rack["Ball3"].originalPos };
        Assert.Equal(3, m.Gm.threeBallsPos.Count);
        m.Gm.numOfBallsLeft = 0;
        m.Host.Step();
        Assert.Equal(GameState.GameOver, m.Gm.gameState);
        Assert.True(m.Gm.extraBallBtn.activeSelf);
        Assert.False(m.Gm.extranTimeBtn.activeSelf);

        m.Gm.DidGetExtraTimeReward();

        // The new balls carry the template's name, which tells them apart from the rack balls
        // still in the scene.
        var added = m.Runtime.FindObjectsOfType<Ball>().Where(b => b.gameObject.name == m.Gm.ballTemplate.Name).Select(b => b.transform.position);
        Assert.Equal(stands, added);
        Assert.Equal(2, m.Gm.numOfBallsLeft);
        Assert.Equal(GameState.Paused, m.Gm.gameState);
        Assert.True(m.Gm.ballBonusIcon.activeSelf);
        m.Gm.Resume();
        // One frame after resuming the match still plays, since two balls are left. With a count
        // of 0 it would end again.
        m.Host.Step();
        Assert.Equal(GameState.Playing, m.Gm.gameState);
    }

    [Theory]
    [InlineData(MatchFixture.Classic, new[] { "Ball1", "Ball2", "Ball3", "Ball4", "Ball5" })]
    [InlineData(MatchFixture.Arcade, new[] { "Ball2", "Ball3", "Ball4" })]
    public void ArcadeKeepsTheThreeMiddleRackBalls(int mode, string[] kept)
    {
        var m = Playing(mode);

        // Sorted by name, so the order in which the scene returns the balls does not matter.
        var left = m.Runtime.FindObjectsOfType<Ball>().Select(b => b.gameObject.name).Order();

        Assert.Equal(kept, left);
    }

    private static Ball ThrownBall(MatchFixture m, string name)
    {
        var ball = m.Rack[name];
        ball.ThrowBall();
        return ball;
    }
}
