/*
 * Tests the hoop's slide along its rail: turning at the ends, resting between periods of motion,
 * foretelling its own position and carrying followers along. Build makes a small scene and steps
 * one frame. A test then starts the hoop or writes its direction, speed and period directly, and
 * steps time to compare. Two kinds of standstill must be kept apart: a turnaround sets the
 * direction to 0 for a second, while a rest sets tempStopMoving and keeps the direction.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Match;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Match;

public sealed class HoopHandlerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so these fields are not shared
    /// between cases. Build must run before the hoop or rail is used.
    /// </summary>
    private readonly RuntimeFixture f = new();
    private HoopHandler hoop = null!;
    private GameObject rail = null!;

    private void Build(float localX, params Vector3[] followers)
    {
        f.Start("Game", r =>
        {
            rail = r.CreateObject("Rail");
            // The rail stands at x 5, so a mix-up of local and world positions would show.
            rail.transform.position = new Vector3(5f, 0f, 0f);
            var obj = r.CreateObject("Hoop", rail.transform);
            obj.transform.localPosition = new Vector3(localX, 6f, 3f);
            obj.AddComponent(new Rigidbody { isKinematic = true });
            hoop = obj.AddComponent<HoopHandler>();
            foreach (var at in followers)
            {
                var follower = r.CreateObject("Follower");
                follower.transform.position = at;
                follower.AddComponent<MoveALongWithHoopHandler>();
            }
        });
        f.Host.Step();
    }

    /// <summary>
    /// Where the hoop says it will be after a while is where it gets to, to within a few frames' slide (it notices an
    /// end a frame or two late): sliding on, through a turn and its pause at either end, and stopping when its
    /// period of motion runs out.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0.8f, 100f, 1f)]
    [InlineData(0.9f, 1, 1f, 100f, 1.5f)]
    [InlineData(-0.5f, -1, 0.6f, 100f, 2.5f)]
    [InlineData(0.7f, 1, 1.1f, 100f, 4.5f)]
    [InlineData(0f, 1, 1f, 0.5f, 1.5f)]
    [InlineData(0.2f, -1, 0.5f, 0.4f, 3f)]
    public void TheHoopForetellsWhereItsSlideTakesIt(float localX, int direction, float speed, float period, float seconds)
    {
        Build(localX);
        Slide(direction, speed, period);

        // Asked before time moves on. From 0.9 at speed 1 the hoop reaches its end near 1.14 after
        // about 0.24 seconds, pauses for one, and slides back for the rest of 1.5, to about 0.89.
        var foretold = hoop.LocalXAfter(seconds);
        f.Host.StepSeconds(seconds);

        Assert.InRange(hoop.transform.localPosition.X, foretold - 0.08f, foretold + 0.08f);
    }

    /// <summary>Asked while it pauses to turn or while it rests, the hoop counts the pause or the rest out first.</summary>
    [Theory]
    [InlineData(1.1f, 1, 0.3f, 1.2f)]
    [InlineData(0f, 1, 8f, 3.5f)]
    public void TheHoopForetellsItsSlideFromAPauseOrARest(float localX, int direction, float after, float seconds)
    {
        Build(localX);
        Slide(direction, 0.9f, 2f);
        // The first case reaches its end within 0.05 seconds, so at 0.3 it is pausing. In the
        // second the two second period is long over at 8 seconds, and 3.5 more still fall within
        // the ten second rest.
        f.Host.StepSeconds(after);
        Assert.True(hoop.movingDirection == 0 || hoop.tempStopMoving, "neither pausing nor resting");

        var foretold = hoop.LocalXAfter(seconds);
        f.Host.StepSeconds(seconds);

        Assert.InRange(hoop.transform.localPosition.X, foretold - 0.08f, foretold + 0.08f);
    }

    private void Slide(int direction, float speed, float period)
    {
        // StartMoving comes first because the values below replace what it sets. Without a period
        // written before the next frame, a first start goes straight into a rest.
        hoop.StartMoving();
        hoop.movingDirection = direction;
        hoop.speed = speed;
        hoop.movingDuration = period;
    }

    [Theory]
    [InlineData(-1.143601f, -1, true)]
    [InlineData(-1.2f, -1, true)]
    [InlineData(-1.1436f, -1, false)]
    [InlineData(1.143601f, 1, true)]
    [InlineData(1.1436f, 1, false)]
    [InlineData(-1.2f, 1, false)]
    public void TheHoopTurnsAtEitherEndOfItsLocalRangeAfterASecondsPause(float localX, int direction, bool turns)
    {
        Build(localX);
        hoop.movingDuration = 100f;

        // Standing still at the test position keeps the check about where the hoop is, not how far it slid.
        hoop.speed = 0f;
        // A turn needs both a place beyond 1.1436 and a direction leading outward: exactly 1.1436
        // does not turn, nor does -1.2 when heading right.
        hoop.movingDirection = direction;

        f.Host.Step();

        Assert.Equal(turns ? 0 : direction, hoop.movingDirection);
        Assert.Equal(!turns, hoop.IsMoving());
        f.Host.StepSeconds(0.95f);
        Assert.Equal(turns ? 0 : direction, hoop.movingDirection);
        f.Host.StepSeconds(0.1f);
        Assert.Equal(turns ? -direction : direction, hoop.movingDirection);
    }

    [Fact]
    public void AStartDuringATurnaroundIsOverriddenWhenThePauseEnds()
    {
        Build(-1.2f);
        hoop.movingDuration = 100f;
        hoop.movingDirection = -1;
        f.Host.Step();

        // A fixed seed makes the direction chosen by the start the same on every run.
        f.Runtime.Random.Reseed(3);
        hoop.StartMoving();
        Assert.NotEqual(0, hoop.movingDirection);
        f.Host.StepSeconds(1.05f);

        // The pending turn still ends by sending the hoop away from the left end, whatever
        // direction the start had chosen.
        Assert.Equal(1, hoop.movingDirection);
    }

    [Fact]
    public void TheFirstStartRestsAtOnceThenMovesForATenToTwentyFourSecondPeriodAfterTenSeconds()
    {
        Build(0f);
        hoop.StartMoving();
        f.Host.Step();

        Assert.True(hoop.tempStopMoving);
        // IsMoving stays true during a rest, so it can't be used to tell whether the hoop is
        // standing still.
        Assert.True(hoop.IsMoving());
        var restStart = f.Runtime.Time.time;
        f.Host.StepSeconds(9.9f);
        Assert.True(hoop.tempStopMoving);
        Assert.Equal(0.45f, hoop.speed);
        f.Host.StepSeconds(0.15f);

        Assert.False(hoop.tempStopMoving);
        Assert.InRange(hoop.speed, 0.5f, 1.1f);
        Assert.InRange(hoop.movingDuration, 10f, 24f);
        // The new period is a whole number of seconds.
        Assert.Equal(hoop.movingDuration, MathF.Round(hoop.movingDuration));
        Assert.True(hoop.lastTimeStartMoving - restStart >= 10f);
        var period = hoop.movingDuration;

        // Held in place so no turnaround pause can delay the rest at the end of the period.
        hoop.speed = 0f;
        f.Host.StepSeconds(period - 0.1f);
        Assert.False(hoop.tempStopMoving);
        f.Host.StepSeconds(0.15f);
        Assert.True(hoop.tempStopMoving);
    }

    [Fact]
    public void TheRestClockStandsStillBeforeTheFirstStart()
    {
        Build(0f);

        // Thirty seconds is well past the ten of a rest, so a clock that ran before the first
        // start would have changed the speed from 0.45.
        f.Host.StepSeconds(30f);

        Assert.False(hoop.tempStopMoving);
        Assert.Equal(0.45f, hoop.speed);
        Assert.False(hoop.IsMoving());
    }

    [Fact]
    public void FollowersKeepTheirSidewaysOffsetOnlyWhileTheHoopHasADirection()
    {
        Build(0f, new Vector3(5f, 1f, 2f), new Vector3(5.7f, 9f, -4f));
        var followers = f.Runtime.FindObjectsOfType<MoveALongWithHoopHandler>();
        // The hoop is moved by hand from world x 5 to 6 with no direction set, and the followers
        // must stay. Once it has one they take up their offsets of 0 and 0.7 again, landing at 6
        // and 6.7 with height and depth unchanged.
        hoop.transform.position = new Vector3(6f, 6f, 3f);

        f.Host.Step();
        Assert.Equal([new Vector3(5f, 1f, 2f), new Vector3(5.7f, 9f, -4f)], followers.Select(x => x.transform.position));

        hoop.movingDuration = 100f;
        hoop.movingDirection = 1;
        f.Host.Step();
        Assert.Equal([new Vector3(6f, 1f, 2f), new Vector3(6.7f, 9f, -4f)], followers.Select(x => x.transform.position));
    }
}
