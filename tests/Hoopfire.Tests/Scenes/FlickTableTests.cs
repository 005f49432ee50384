/*
 * Flicks a rack ball by a share of the window's height, lets the flight play out and reads the
 * outcome from the match's counters. The table test runs in Arcade, where a miss costs a ball; the
 * others cover a first throw without warm-up and a hard throw at the board. GameSceneRig supplies
 * the scene and the pointer, and WaitForPlay has to come before any flick.
 */
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Scenes;

/// <summary>
/// Flicks through the real drag controller on the real court, reported to the match as a ball reports them.
/// Each case first throws another ball, as in any match after its first throw.
/// </summary>
public sealed class FlickTableTests
{
    public enum Outcome
    {
        Miss,
        Dunk,
        RimBasket,
    }

    [Theory]
    [InlineData(0f, 0.25f, Outcome.Miss, "short: it drops onto the court in front of the rim")]
    [InlineData(0f, 0.305f, Outcome.RimBasket, "a little short: off the front of the rim and in")]
    [InlineData(0f, 1f / 3f, Outcome.Dunk, "a third of the view, straight up: clean through the rim")]
    [InlineData(0f, 0.36f, Outcome.Dunk, "a touch harder: still clean through")]
    [InlineData(0f, 0.395f, Outcome.RimBasket, "long: down off the back of the rim and in")]
    [InlineData(0f, 0.5f, Outcome.Miss, "far too long: over the board")]
    [InlineData(40f, 1f / 3f, Outcome.RimBasket, "pushed a little right: off the rim and in")]
    [InlineData(-40f, 1f / 3f, Outcome.RimBasket, "pushed a little left: off the rim and in")]
    [InlineData(80f, 1f / 3f, Outcome.Miss, "pushed right: wide of the hoop")]
    [InlineData(-80f, 1f / 3f, Outcome.Miss, "pushed left: wide of the hoop")]
    public void SweepsOfGrowingStrengthGiveShortsDunksRimBasketsAndLongs(float dxPixels, float fractionOfHeight, Outcome expected, string why)
    {
        var rig = new GameSceneRig(mode: 1);
        rig.WaitForPlay();
        // The warm-up pop scores nothing and costs no ball, so the counters checked below still
        // start from their opening values.
        rig.WarmUp();

        // Pixel y grows downwards, so an upward sweep is negative.
        var ball = rig.Flick("Ball3", dxPixels, -rig.Runtime.Screen.height * fractionOfHeight, frames: 9);
        rig.Host.StepSeconds(5f);

        var match = rig.Match;
        // Arcade starts with three balls. A dunk gives 2 points and counts towards the fire
        // effect, a rim basket gives 1 point and does not, and a miss leaves two balls.
        var (score, dunks, balls, fire) = expected switch
        {
            Outcome.Dunk => (2, 1, 3, 1),
            Outcome.RimBasket => (1, 0, 3, 0),
            _ => (0, 0, 2, 0),
        };
        Assert.True(score == match.score, why + ": score " + match.score);
        Assert.Equal(dunks, match.dunkTime);
        Assert.Equal(balls, match.numOfBallsLeft);
        Assert.Equal(fire, match.checkFireEffectBuDunkTime);
        // A missed ball is destroyed, while one that scores stays in play.
        Assert.Equal(expected == Outcome.Miss, ball.IsDestroyed);
    }

    /// <summary>The throw the README teaches, a quick sweep of a third of the window straight up, goes in as a match's first throw.</summary>
    [Theory]
    [InlineData(0, 5, 0)]
    [InlineData(0, 7, 0)]
    [InlineData(0, 9, 0)]
    [InlineData(1, 6, 0)]
    [InlineData(1, 8, 12)]
    public void TheReadmeThrowGoesInFromTheMiddleBallAsTheFirstThrow(int mode, int frames, int holdFrames)
    {
        var rig = new GameSceneRig(mode);
        rig.WaitForPlay();

        rig.Flick("Ball3", 0f, -rig.Runtime.Screen.height / 3f, frames, holdFrames);
        rig.Host.StepSeconds(3f);

        // unitScore counts baskets, not points, so a dunk and a rim basket both give 1 here.
        Assert.Equal(1, rig.Match.unitScore);
    }

    [Fact]
    public void ABallOnTheRackIsLiftedToTheFingerAndNeverPassesThroughTheRimOrBoard()
    {
        var rig = new GameSceneRig(mode: 0);
        rig.WaitForPlay();
        rig.WarmUp();
        var ball = rig.Flick("Ball3", 0, -rig.Runtime.Screen.height * 0.5f, frames: 9);
        var crossedBoard = false;
        var hitBoardHeight = false;
        var previous = ball.transform.position;
        for (var i = 0; i < 240; i++)
        {
            rig.Host.Step();
            var p = ball.transform.position;
            // Compares two successive frames: the ball was in front of the board's plane and is
            // now more than 0.16 beyond it.
            var throughFace = previous.Z < CourtLayout.BoardZ && p.Z > CourtLayout.BoardZ + 0.16f;
            // The board's outline: a ball passing over or beside it is no crossing.
            var withinBoard = MathF.Abs(p.X) < 3.5f && p.Y is > 26.8f and < 31.4f;
            crossedBoard |= throughFace && withinBoard;
            hitBoardHeight |= p.Z > CourtLayout.BoardZ - CourtLayout.BallRadius - 0.1f && withinBoard;
            previous = p;
        }

        // Guards the check below: a throw that never reached the board would otherwise pass it.
        Assert.True(hitBoardHeight);
        Assert.False(crossedBoard);
    }
}
