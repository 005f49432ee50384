/*
 * Tests picking up, holding and throwing a ball, from the press to the velocity after release. The
 * first cases use a DragFixture with loose balls, the later ones a whole match whose state can
 * block touches or force a throw. Press and MoveTo turn a world point into a view pixel, send it
 * and step one frame, since input takes effect when a frame runs. The tracking point trails the
 * finger, and the gap left at release sets the strength of the throw.
 */
using System.Numerics;
using Hoopfire.Engine.Physics;
using Hoopfire.Match;
using Hoopfire.Run;

namespace Hoopfire.Tests.Match;

public sealed class DragThrowTests
{
    private const float PlaneZ = DragFixture.PlaneZ;

    private static (DragFixture D, List<Ball> Balls) WithBalls(params Vector3[] at)
    {
        // The fixture runs the hook inside its constructor, so the list is already filled, in the
        // order of the given positions, when it is returned.
        var balls = new List<Ball>();
        var d = new DragFixture((r, kit) =>
        {
            for (var i = 0; i < at.Length; i++)
            {
                balls.Add(kit.Create(r, "Ball" + (i + 1), at[i], kinematic: true));
            }
        });
        return (d, balls);
    }

    private static void Press(DragFixture d, Vector3 world)
    {
        var pixel = d.PixelOf(world);
        d.F.Host.Press(pixel.X, pixel.Y);
        d.F.Host.Step();
    }

    private static void MoveTo(DragFixture d, Vector3 world)
    {
        var pixel = d.PixelOf(world);
        d.F.Host.Move(pixel.X, pixel.Y);
        d.F.Host.Step();
    }

    [Theory]
    [InlineData(PlaneZ, true)]
    [InlineData(-1.25f, true)]
    [InlineData(-1.2f, false)]
    [InlineData(4f, false)]
    public void OnlyABallAtTheShootingSpotCanBePicked(float z, bool picked)
    {
        var (d, balls) = WithBalls(new Vector3(0f, 2f, z));

        Press(d, balls[0].transform.position);

        // The press is registered even when the ball is out of reach. The limit for picking lies
        // between z -1.25 and -1.2.
        Assert.True(d.Drag.pressed);
        Assert.Equal(picked, d.Drag.holdingBall == balls[0].gameObject);
    }

    [Fact]
    public void ASecondPressWhileHoldingDoesNotPickAnotherBall()
    {
        var (d, balls) = WithBalls(new Vector3(-1f, 2f, PlaneZ), new Vector3(1f, 2f, PlaneZ));
        Press(d, balls[0].transform.position);

        // No release is sent in between, so the first ball is still in hand when the second is
        // touched.
        Press(d, balls[1].transform.position);

        Assert.Same(balls[0].gameObject, d.Drag.holdingBall);
    }

    [Fact]
    public void AHeldBallSitsAboveTheFingerButNeverBelowItsLowestHeight()
    {
        var (d, balls) = WithBalls(new Vector3(0f, 2f, PlaneZ));
        Press(d, balls[0].transform.position);

        // The ball rides 0.5 above the finger, so 3 becomes 3.5. A finger at -4 would put it at
        // -3.5, and the floor of 1.7 takes over while x still follows.
        MoveTo(d, new Vector3(1f, 3f, PlaneZ));
        AssertNear(new Vector3(1f, 3.5f, PlaneZ), balls[0].transform.position);
        MoveTo(d, new Vector3(-0.5f, -4f, PlaneZ));
        AssertNear(new Vector3(-0.5f, 1.7f, PlaneZ), balls[0].transform.position);
        Assert.True(balls[0].GetComponent<Rigidbody>()!.isKinematic);
    }

    [Fact]
    public void AReleaseThrowsWithTheGapBetweenFingerAndTrackingPoint()
    {
        var (d, balls) = WithBalls(new Vector3(0f, 2f, PlaneZ));
        var ball = balls[0];
        var body = ball.GetComponent<Rigidbody>()!;
        Press(d, ball.transform.position);
        MoveTo(d, new Vector3(0.2f, 2.4f, PlaneZ));
        var finger = new Vector3(0.8f, 4.5f, PlaneZ);
        MoveTo(d, finger);

        var release = d.PixelOf(finger);
        d.F.Host.Release(release.X, release.Y);
        d.F.Host.Step();
        // Read in the release frame, because the tracking point's place at that moment gives the
        // gap the throw used.
        var t = d.Tracking.transform.position;
        Assert.Null(d.Drag.holdingBall);
        Assert.False(body.isKinematic);
        Assert.True(ball.throwed);
        // The velocity is checked one frame after the release, which is why the expected value
        // holds a sixtieth of gravity.
        d.F.Host.Step();

        var dx = finger.X - t.X;
        var dy = finger.Y - t.Y;
        Assert.True(dy > 1.5f, "a quick sweep leaves the tracking point far behind");
        // Each axis has its own factor, and height also drives the forward push. With dx 0.4 and
        // dy 2 the push before gravity is (1, 8, 4), divided by the ball's mass.
        var expected = new Vector3(2.5f * dx, 4f * dy + Constant.gravity / 60f, 2f * dy) / body.mass;
        AssertNear(expected, body.velocity, 0.05f * expected.Length());

        // The sideways push is small beside the rest, so it is held to its own share: a weaker or stronger sideways
        // throw would hide inside the whole vector's allowance.
        Assert.True(Math.Abs(dx) > 0.2f, "the sweep runs sideways as well");
        Assert.InRange(body.velocity.X, expected.X * 0.97f, expected.X * 1.03f);
    }

    [Theory]
    [InlineData(0.04f, 60, 0f, 0.03f)]
    [InlineData(1f, 3, 0.55f, 0.7f)]
    public void ASlowSweepBuildsASmallGapAndAQuickFlickALargeOne(float risePerFrame, int frames, float least, float most)
    {
        var (d, balls) = WithBalls(new Vector3(0f, 2f, PlaneZ));
        Press(d, balls[0].transform.position);

        // The slow case climbs 2.4 units in 60 frames and the tracking point nearly keeps up. The
        // quick one climbs 3 units in 3 frames and leaves it behind, filling over half the bar.
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(d, new Vector3(0f, 2f + risePerFrame * i, PlaneZ));
        }

        Assert.InRange(d.Bar.value, least, most);
    }

    [Theory]
    [InlineData(3.5f, 1.25f)]
    [InlineData(4.3f, 100f / 60f)]
    [InlineData(2.3f, 0.05f)]
    public void PullingTheBallDownDragsTheTrackingPointBackQuicklyButNeverPastTheFinger(float pulledTo, float step)
    {
        var (d, balls) = WithBalls(new Vector3(0f, 2f, PlaneZ));
        Press(d, balls[0].transform.position);
        for (var i = 1; i <= 3; i++)
        {
            MoveTo(d, new Vector3(0f, 1.5f + i, PlaneZ));
        }

        var before = d.Tracking.nextPosition.Y;
        // The expected steps fit a tracking point at about 2.25 after the climb. Reaching a finger
        // at 3.5 takes 1.25 and one at 2.3 takes 0.05, so both stop at the finger. One at 4.3 is
        // 2.05 away, more than the 100 / 60 covered in a frame.
        MoveTo(d, new Vector3(0f, pulledTo, PlaneZ));
        var after = d.Tracking.nextPosition.Y;

        Assert.Equal(step, after - before, 0.02f);
        Assert.True(after <= pulledTo + 0.001f, $"the tracking point ran past the finger to {after}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMatchBlocksTouchesOutsideCountdownAndPlayAndWhileQuitIsConfirmed(bool confirming)
    {
        var m = new MatchFixture(MatchFixture.Classic);
        var ball = m.Rack["Ball3"];
        var pixel = m.Pixel(ball.transform.position);
        // This press comes before the countdown has begun and must pick nothing up. The same pixel
        // works later, so the refusal is due to the match state and not to a missed ball.
        m.Host.Press(pixel.X, pixel.Y);
        m.Host.Step();
        Assert.Null(m.Gm.dragController.holdingBall);

        m.StepUntil(() => m.Gm.gameState == GameState.CountdownToStart, 120);
        if (confirming)
        {
            m.Gm.ConfirmQuit();
        }

        m.Host.Press(pixel.X, pixel.Y);
        m.Host.Step();

        Assert.Equal(!confirming, m.Gm.dragController.holdingBall == ball.gameObject);
    }

    [Fact]
    public void AReleaseWhileQuitIsConfirmedIsNotSeenAndTheNextOneThrows()
    {
        var m = new MatchFixture(MatchFixture.Classic);
        m.StartPlay();
        var ball = m.Rack["Ball3"];
        var pixel = m.Pixel(ball.transform.position);
        m.Host.Press(pixel.X, pixel.Y);
        m.Host.Step();

        m.Gm.ConfirmQuit();
        m.Host.Release(pixel.X, pixel.Y - 50f);
        m.Host.Step();
        m.Gm.ResumeConfirmQuit();
        // A frame runs after resuming to show that the missed release is not replayed: the ball
        // stays in hand until a new release arrives.
        m.Host.Step();
        Assert.Same(ball.gameObject, m.Gm.dragController.holdingBall);
        m.Host.Release(pixel.X, pixel.Y - 50f);
        m.Host.Step();

        Assert.Null(m.Gm.dragController.holdingBall);
        Assert.True(ball.throwed);
    }

    [Fact]
    public void WhenTheClassicClockRunsOutAHeldBallIsThrown()
    {
        var m = new MatchFixture(MatchFixture.Classic);
        m.StartPlay();
        var ball = m.Rack["Ball3"];
        var pixel = m.Pixel(ball.transform.position);
        m.Host.Press(pixel.X, pixel.Y);
        m.Host.Step();
        Assert.Same(ball.gameObject, m.Gm.dragController.holdingBall);

        // No release is sent, so the throw has to come from the clock running out. The limit of 31
        // seconds leaves one second of slack over the 30 second round.
        m.StepUntil(() => m.Gm.gameState == GameState.GameOver, 31 * 60);

        Assert.Null(m.Gm.dragController.holdingBall);
        Assert.True(ball.throwed);
        Assert.False(ball.GetComponent<Rigidbody>()!.isKinematic);
    }

    /// <summary>
    /// Compares the distance between the two points, so the tolerance covers the whole vector and
    /// not each axis by itself.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
