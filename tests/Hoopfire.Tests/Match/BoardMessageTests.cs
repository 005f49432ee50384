/*
 * Steps a simulated match frame by frame to check when its board text, its flash levels and its
 * court lamp change. Cases that need running play start from Playing, then post messages, score
 * baskets or end the game through the fixture and its match controller. Assertions around a
 * deadline are made about 0.05 s before and after it, so the lengths and order of the steps are
 * part of each check.
 */
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;

namespace Hoopfire.Tests.Match;

public sealed class BoardMessageTests
{
    private static MatchFixture Playing(int mode = MatchFixture.Classic)
    {
        var m = new MatchFixture(mode);
        m.StartPlay();
        // Outlasts the five-second life of a message, so one posted as play starts cannot bring
        // the status line back early in a case.
        m.Host.StepSeconds(5.1f);
        return m;
    }

    [Fact]
    public void OfTwoMessagesPostedInOneFrameOnlyTheSecondIsSeen()
    {
        var m = Playing();
        var seen = new List<string>();

        m.Gm.UpdateBoardMessage("FIRST");
        m.Gm.UpdateBoardMessage("SECOND");
        for (var i = 0; i < 6 * 60; i++)
        {
            // Records a text when it differs from the last one, which makes the list the order of
            // changes. Reading before stepping catches the text standing right after both posts,
            // and 360 frames cover the five-second wait.
            if (seen.Count == 0 || seen[^1] != m.Board)
            {
                seen.Add(m.Board);
            }

            m.Host.Step();
        }

        Assert.Equal(["SECOND", "ROUND 1"], seen);
    }

    [Fact]
    public void TheStatusLineReturnsFiveSecondsAfterTheEarliestPendingMessage()
    {
        var m = Playing();
        m.Gm.UpdateBoardMessage("FIRST");
        m.Host.StepSeconds(3f);

        // Replaces the text without restarting the wait: SECOND stands at 4.95 s and is gone at
        // 5.05 s, about two seconds after it was posted.
        m.Gm.UpdateBoardMessage("SECOND");
        m.Host.StepSeconds(1.95f);
        Assert.Equal("SECOND", m.Board);
        m.Host.StepSeconds(0.1f);

        Assert.Equal("ROUND 1", m.Board);
    }

    [Theory]
    [InlineData(3, "3 BALLs LEFT")]
    [InlineData(2, "2 BALLs LEFT")]
    [InlineData(1, "1 BALL LEFT")]
    [InlineData(5, "5 BALLs LEFT")]
    public void TheArcadeStatusLineCountsTheBallsLeft(int balls, string line)
    {
        var m = Playing(MatchFixture.Arcade);
        m.Gm.numOfBallsLeft = balls;
        m.Gm.UpdateBoardMessage("DUNK x 1");

        m.Host.StepSeconds(5.05f);

        Assert.Equal(line, m.Board);
    }

    [Fact]
    public void AfterGameOverTheBoardStaysEmpty()
    {
        var m = Playing();
        m.Gm.UpdateBoardMessage("DUNK x 1");
        m.Host.StepSeconds(2f);

        m.Gm.GameOver();
        // Runs to ten seconds after the message, well past the five-second mark where a pending
        // status line would appear.
        m.Host.StepSeconds(8f);

        Assert.Equal("", m.Board);
    }

    [Fact]
    public void EveryShownMessageFlashesTheBoardAndTheFlashFadesByAFixedStepPerFrame()
    {
        var m = Playing();
        m.Gm.UpdateBoardMessage("DUNK x 1");
        Assert.Equal(2f, m.Gm.boardMessageFlashTime);

        // The level drops by 0.03 a frame: 2 - 66 * 0.03 leaves 0.02, and the 67th frame passes
        // zero, which sets the timer to its idle -1 and the animator to 0.
        m.Host.Step(66);
        Assert.Equal(0.02f, m.Gm.boardMessageAnim.GetFloat("flash"), 0.001f);
        m.Host.Step();

        Assert.Equal(-1f, m.Gm.boardMessageFlashTime);
        Assert.Equal(0f, m.Gm.boardMessageAnim.GetFloat("flash"));
    }

    /// <summary>
    /// The same 0.03 step explains the counts: 0.5 still has 0.02 after 16 frames and runs out on
    /// the 17th, while 1.5 lasts into the 50th.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f, 50)]
    [InlineData(false, 0.5f, 16)]
    public void ABasketFlashesTheScoreBoardLongerForADunk(bool dunk, float level, int framesLit)
    {
        var m = Playing();

        m.Basket(m.Rack["Ball3"], dunk);
        Assert.Equal(level, m.Gm.flashAnimationScoreFlipcover);
        m.Host.Step(framesLit);
        Assert.True(m.Gm.scoreFlipcoverAnim.GetFloat("flash") > 0f);
        m.Host.Step();

        Assert.Equal(-1f, m.Gm.flashAnimationScoreFlipcover);
        Assert.Equal(0f, m.Gm.scoreFlipcoverAnim.GetFloat("flash"));
    }

    [Fact]
    public void TheCountdownFlashesTheCourtLightsAndPlayStopsThem()
    {
        var m = new MatchFixture(MatchFixture.Classic);
        m.StepUntil(() => m.Gm.gameState == GameState.CountdownToStart, 120);
        Assert.True(m.Lamp.active);

        m.StartPlay();

        // The lamp goes dark through its object; its Light component must end enabled.
        Assert.False(m.Lamp.active);
        Assert.True(m.Lamp.GetComponent<Light>()!.enabled);
    }

    [Fact]
    public void ADunkJustBeforeTheRoundEndsSwitchesTheNextCountdownsLightsOff()
    {
        var m = Playing();
        // Enough points to reach another countdown when the clock runs out, instead of game over.
        m.Gm.score = 100;
        m.StepUntil(() => m.Gm.remainingTime <= 1f, 30 * 60);
        m.Basket(m.Rack["Ball3"], dunk: true);
        var dunkAt = m.Now;

        m.StepUntil(() => m.Gm.gameState == GameState.CountdownToStart, 120);
        Assert.True(m.Lamp.active);
        // The dunk's lights-out comes three seconds after the dunk, whatever the match state is by
        // then, so it lands inside the new countdown.
        m.StepUntil(() => m.Now >= dunkAt + 3.01f, 240);

        Assert.Equal(GameState.CountdownToStart, m.Gm.gameState);
        Assert.False(m.Lamp.active);
    }
}
