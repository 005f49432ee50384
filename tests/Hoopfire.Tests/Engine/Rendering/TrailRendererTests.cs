/*
 * Checks which points a TrailRenderer remembers as its object moves, one point a frame. Fixture
 * puts a trail and a Drift on one ball, so each frame has a new position along z, and tests that
 * need known places set the position before a step. Point 0 is the oldest and the last point the
 * newest.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Tests.Engine.Rendering;

public sealed class TrailRendererTests
{
    [Theory]
    [InlineData(0.4f, 10, 10)]
    [InlineData(0.41f, 60, 25)]
    [InlineData(0.11f, 60, 7)]
    [InlineData(10f, 400, TrailRenderer.Capacity)]
    public void TheStreakKeepsThePointsOfItsLastTimeSeconds(float seconds, int frames, int expected)
    {
        var (host, trail) = Fixture(seconds);

        host.Step(frames);

        // With frames of a sixtieth of a second, 0.41 seconds spans 24 whole frames, and the point
        // at each end makes 25.
        Assert.Equal(expected, trail.PointCount);
        // Drift is added after the trail, so the trail has to record once the frame's updates are
        // done, or this would lag a step behind.
        Assert.Equal(trail.transform.position, trail.Point(trail.PointCount - 1));
        Assert.True(trail.Age(0, trail.Time.time) <= seconds + 1e-4f);
    }

    [Fact]
    public void ASmallRingKeepsItsNewestPointsInOrderOnceItWraps()
    {
        var (host, trail) = Fixture(10f);
        trail.capacity = 8;
        for (var i = 0; i < 20; i++)
        {
            trail.transform.position = new Vector3(i, 0, 0);
            host.Step();
        }

        Assert.Equal(8, trail.PointCount);
        for (var i = 0; i < 8; i++)
        {
            // Twenty steps recorded x = 0 to 19, and the ring of 8 keeps 12 to 19. Drift changes z
            // alone.
            Assert.Equal(12f + i, trail.Point(i).X);
        }
    }

    [Fact]
    public void ClearForgetsTheHistoryAndTheStreakRestartsWhereTheObjectIs()
    {
        var (host, trail) = Fixture(1f);
        host.Step(30);

        trail.Clear();
        Assert.Equal(0, trail.PointCount);
        trail.transform.position = new Vector3(50, 0, 0);
        host.Step();

        // A single point means no streak is drawn from the old place to the new one.
        Assert.Equal(1, trail.PointCount);
        Assert.Equal(trail.transform.position, trail.Point(0));
        Assert.Equal(50f, trail.Point(0).X);
    }

    private static (HeadlessHost Host, TrailRenderer Trail) Fixture(float seconds)
    {
        var runtime = new Runtime(1, _ => { });
        var host = new HeadlessHost(runtime);
        TrailRenderer? trail = null;
        runtime.Scenes.Register("s", r =>
        {
            var ball = r.CreateObject("Ball");
            trail = ball.AddComponent<TrailRenderer>();
            trail.time = seconds;
            ball.AddComponent<Drift>();
        });
        runtime.Scenes.Activate("s");
        return (host, trail!);
    }
}
