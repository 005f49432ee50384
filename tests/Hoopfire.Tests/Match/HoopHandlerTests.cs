/*
 * Tests the hoop's sideways movement and the objects that follow it, on a small scene without a
 * match. Build places a hoop under an offset rail, adds followers and runs one frame; a case then
 * sets the handler's public fields and steps simulated time. Two pauses are kept apart: a
 * one-second turnaround at the ends, shown by direction 0, and a ten-second rest between moving
 * periods, shown by tempStopMoving.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Match;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Match;

public sealed class HoopHandlerTests
{
    private readonly RuntimeFixture f = new();
    private HoopHandler hoop = null!;
    private GameObject rail = null!;

    private void Build(float localX, params Vector3[] followers)
    {
        f.Start("Game", r =>
        {
            rail = r.CreateObject("Rail");
            // The rail's offset of 5 makes local and world positions differ, so a range check on
            // the world position would fail.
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
    /// A hoop at 1.143601 turns and one at 1.1436 does not. At -1.2 with direction 1 it is already
    /// heading back inside, so it must not turn again.
    /// </summary>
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
        // A long period keeps the ten-second rest from cutting into the turnaround.
        hoop.movingDuration = 100f;

        // Standing still at the test position keeps the check about where the hoop is, not how far it slid.
        hoop.speed = 0f;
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

        f.Runtime.Random.Reseed(3);
        hoop.StartMoving();
        Assert.NotEqual(0, hoop.movingDirection);
        // StartMoving sets a direction at once, but the pending turnaround still ends after its
        // second and writes 1, the opposite of the earlier -1.
        f.Host.StepSeconds(1.05f);

        Assert.Equal(1, hoop.movingDirection);
    }

    [Fact]
    public void TheFirstStartRestsAtOnceThenMovesForATenToTwentyFourSecondPeriodAfterTenSeconds()
    {
        Build(0f);
        hoop.StartMoving();
        f.Host.Step();

        Assert.True(hoop.tempStopMoving);
        Assert.True(hoop.IsMoving());
        var restStart = f.Runtime.Time.time;
        f.Host.StepSeconds(9.9f);
        Assert.True(hoop.tempStopMoving);
        // The speed keeps its initial value through the rest; a new one is drawn together with the
        // period when the rest ends.
        Assert.Equal(0.45f, hoop.speed);
        f.Host.StepSeconds(0.15f);

        Assert.False(hoop.tempStopMoving);
        Assert.InRange(hoop.speed, 0.5f, 1.1f);
        Assert.InRange(hoop.movingDuration, 10f, 24f);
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

        // Thirty seconds exceed both the ten-second rest and the longest period of 24, so a
        // running clock would have shown itself.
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
        // The hoop goes from world x 5 to 6 while its direction is 0, so followers stay. Once it
        // has a direction, their offsets of 0 and 0.7 give x 6 and 6.7, with y and z untouched.
        hoop.transform.position = new Vector3(6f, 6f, 3f);

        f.Host.Step();
        Assert.Equal([new Vector3(5f, 1f, 2f), new Vector3(5.7f, 9f, -4f)], followers.Select(x => x.transform.position));

        hoop.movingDuration = 100f;
        hoop.movingDirection = 1;
        f.Host.Step();
        Assert.Equal([new Vector3(6f, 1f, 2f), new Vector3(6.7f, 9f, -4f)], followers.Select(x => x.transform.position));
    }
}
