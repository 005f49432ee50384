/*
 * Lets the physics engine produce the contacts and movement that other match tests trigger by
 * hand. Two cases drop a rack ball at a chosen point near the rim and wait for the outcome in
 * score and balls; the third lets a hoop slide on a rail without a match. Results depend on
 * CourtLayout and on the simulated frame rate, so moving the rim's surroundings can change them.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Match;
using Hoopfire.Scenes;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Match;

public sealed class PhysicsPlayTests
{
    // Straight down through the middle of the rim: clear of the ring, through both gates and onto the floor below.
    private static readonly Vector3 AboveTheRim = CourtLayout.RimCenter + new Vector3(0f, 3f, 0f);

    // Beside the hoop, clear of its guards and the pole: down through the miss zone onto the court.
    private static readonly Vector3 BesideTheHoop = CourtLayout.RimCenter + new Vector3(6f, 0f, -2f);

    private static Ball DroppedFrom(MatchFixture m, Vector3 at)
    {
        // Ball3 is on the rack in both modes, so one helper serves both.
        var ball = m.Rack["Ball3"];
        ball.transform.position = at;
        // Any leftover speed would carry the ball sideways off its line.
        ball.GetComponent<Rigidbody>()!.velocity = Vector3.Zero;
        ball.ThrowBall();
        return ball;
    }

    [Theory]
    [InlineData(MatchFixture.Classic, 2, 3)]
    [InlineData(MatchFixture.Arcade, 2, 3)]
    public void ABallFallingThroughBothGatesScoresADunkAndLandsWithoutCost(int mode, int score, int balls)
    {
        var m = new MatchFixture(mode);
        m.StartPlay();
        var ball = DroppedFrom(m, AboveTheRim);

        // The throwed flag clears when the throw is over, here within three seconds. The ball
        // touches no rim, so it counts as a dunk worth 2, and none of the three balls is lost.
        m.StepUntil(() => !ball.throwed, 180);

        Assert.Equal(score, m.Gm.score);
        Assert.Equal(balls, m.Gm.numOfBallsLeft);
        Assert.Equal(1, m.Gm.dunkTime);
    }

    [Fact]
    public void AnArcadeBallDroppedPastTheMissZoneAloneCostsABall()
    {
        var m = new MatchFixture(MatchFixture.Arcade);
        m.StartPlay();
        var ball = DroppedFrom(m, BesideTheHoop);

        // In Arcade a missed ball is removed from the scene, which marks the moment the loss has
        // been counted: 3 becomes 2.
        m.StepUntil(() => ball.gameObject.IsDestroyed, 240);

        Assert.Equal(2, m.Gm.numOfBallsLeft);
        Assert.Equal(0, m.Gm.score);
    }

    [Fact]
    public void TheHoopSlidesToTheEndOfItsRangeWaitsASecondAndComesBack()
    {
        var f = new RuntimeFixture();
        HoopHandler? hoop = null;
        f.Start("Game", r =>
        {
            var rail = r.CreateObject("Rail");
            rail.transform.position = new Vector3(5f, 0f, 0f);
            var obj = r.CreateObject("Hoop", rail.transform);
            obj.transform.localPosition = new Vector3(0f, 6f, 3f);
            obj.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
            hoop = obj.AddComponent<HoopHandler>();
        });
        f.Host.Step();
        hoop!.movingDuration = 100f;
        hoop.movingDirection = -1;

        var frames = 0;
        while (hoop.movingDirection != 0 && frames++ < 600)
        {
            f.Host.Step();
        }

        var stop = hoop.transform.localPosition.X;
        // The end is noticed after a frame's move, so the hoop may overshoot by one frame of
        // travel: 0.45 / 60, or 0.0075, plus a little for rounding.
        Assert.InRange(stop, -hoop.stopPos - 0.45f / 60f - 0.001f, -hoop.stopPos);
        // Covering 1.143601 at a speed of 0.45 takes about 2.54 seconds.
        Assert.InRange(frames / 60f, 1.143601f / 0.45f - 0.1f, 1.143601f / 0.45f + 0.1f);
        f.Host.StepSeconds(0.95f);
        Assert.Equal(stop, hoop.transform.localPosition.X, 0.02f);
        // This brings the wait to 1.25 seconds, leaving about a quarter second of travel back
        // after the one-second pause.
        f.Host.StepSeconds(0.3f);

        Assert.Equal(1, hoop.movingDirection);
        Assert.True(hoop.transform.localPosition.X > stop);
    }
}
