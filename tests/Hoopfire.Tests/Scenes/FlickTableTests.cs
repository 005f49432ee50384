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
    [InlineData(0f, 0.45f, Outcome.Miss, "short: it lands on the court in front of the hoop")]
    [InlineData(0f, 0.485f, Outcome.Dunk, "about half the view, straight up: clean through the rim")]
    [InlineData(0f, 0.488f, Outcome.RimBasket, "a touch harder: off the rim and in")]
    [InlineData(0f, 0.51f, Outcome.Miss, "long: off the board and out")]
    [InlineData(0f, 0.55f, Outcome.Miss, "longer: over the board")]
    [InlineData(40f, 0.485f, Outcome.Miss, "pushed right: wide of the hoop")]
    [InlineData(-40f, 0.485f, Outcome.Miss, "pushed left: wide of the hoop")]
    public void SweepsOfGrowingStrengthGiveShortsDunksRimBasketsAndLongs(float dxPixels, float fractionOfHeight, Outcome expected, string why)
    {
        var rig = new GameSceneRig(mode: 1);
        rig.WaitForPlay();
        rig.WarmUp();

        var ball = rig.Flick("Ball3", dxPixels, -rig.Runtime.Screen.height * fractionOfHeight, frames: 9);
        rig.Host.StepSeconds(5f);

        var match = rig.Match;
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
        Assert.Equal(expected == Outcome.Miss, ball.IsDestroyed);
    }

    [Fact]
    public void ABallOnTheRackIsLiftedToTheFingerAndNeverPassesThroughTheRimOrBoard()
    {
        var rig = new GameSceneRig(mode: 0);
        rig.WaitForPlay();
        rig.WarmUp();
        var ball = rig.Flick("Ball3", 0, -rig.Runtime.Screen.height * 0.52f, frames: 9);
        var crossedBoard = false;
        var hitBoardHeight = false;
        var previous = ball.transform.position;
        for (var i = 0; i < 240; i++)
        {
            rig.Host.Step();
            var p = ball.transform.position;
            var throughFace = previous.Z < 1.6f && p.Z > 1.76f;
            var withinBoard = MathF.Abs(p.X) < 3f && p.Y is > 27.4f and < 31f;
            crossedBoard |= throughFace && withinBoard;
            hitBoardHeight |= p.Z > 0.5f && withinBoard;
            previous = p;
        }

        Assert.True(hitBoardHeight);
        Assert.False(crossedBoard);
    }
}
