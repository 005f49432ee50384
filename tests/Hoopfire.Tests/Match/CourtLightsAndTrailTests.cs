/*
 * Builds tiny scenes holding one blinking bulb or one ball trail and steps them past their timers.
 * Bulb and Trail each create the scene through the shared runtime fixture and hand back the
 * component, whose material or active flag the cases then read. xUnit makes a new instance of the
 * class for each test, so the fixture and its clock start afresh.
 */
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Match;

public sealed class CourtLightsAndTrailTests
{
    private readonly RuntimeFixture f = new();
    private readonly Material on = new("BulbOn");
    private readonly Material off = new("BulbOff");

    private LightBulb Bulb(float delay, float frequency)
    {
        LightBulb? bulb = null;
        f.Start("Game", r =>
        {
            var container = r.CreateObject("Sign");
            var cover = r.CreateObject("Cover", container.transform).AddComponent(new MeshRenderer { material = off });
            // The bulb sits on its own object, outside the container, so hiding the container does
            // not deactivate the component that watches it.
            bulb = r.CreateObject("Bulb").AddComponent(new LightBulb
            {
                container = container,
                coverRend = cover,
                lightOn = on,
                lightOff = off,
                deplayStartTime = delay,
                frequency = frequency,
            });
        });
        // Non-null because the scene callback has run by the time Start returns.
        return bulb!;
    }

    [Fact]
    public void ABulbWaitsItsDelayThenBlinksAtItsFrequency()
    {
        // Here frequency is the number of seconds between switches, not blinks per second: the
        // cover lights at 1 s and goes dark at 1.5 s.
        var bulb = Bulb(1f, 0.5f);

        f.Host.StepSeconds(0.95f);
        Assert.Same(off, bulb.coverRend.material);
        f.Host.StepSeconds(0.1f);
        Assert.Same(on, bulb.coverRend.material);
        f.Host.StepSeconds(0.4f);
        Assert.Same(on, bulb.coverRend.material);
        f.Host.StepSeconds(0.1f);
        Assert.Same(off, bulb.coverRend.material);
    }

    [Fact]
    public void ABulbWhoseContainerReturnsWaitsItsDelayAgainAndKeepsItsState()
    {
        var bulb = Bulb(1f, 0.2f);
        f.Host.StepSeconds(1.05f);
        Assert.Same(on, bulb.coverRend.material);

        // Hidden while lit. With a 0.2 s interval a running bulb would switch many times in these
        // two seconds, so finding it still lit 0.95 s after the return shows both the pause and
        // the renewed one-second delay.
        bulb.container.SetActive(false);
        f.Host.StepSeconds(2f);
        bulb.container.SetActive(true);
        f.Host.StepSeconds(0.95f);
        Assert.Same(on, bulb.coverRend.material);
        f.Host.StepSeconds(0.1f);
        Assert.Same(off, bulb.coverRend.material);
    }

    private BallTrailController Trail()
    {
        BallTrailController? trail = null;
        f.Start("Game", r =>
        {
            var ball = r.CreateObject("Ball");
            var streak = r.CreateObject("Streak", ball.transform);
            // The streak is a child object, so hiding it leaves the ball and this controller
            // running.
            trail = ball.AddComponent(new BallTrailController { trail = streak, trailRenderer = streak.AddComponent<TrailRenderer>() });
        });
        return trail!;
    }

    [Fact]
    public void TheTrailStartsHiddenAndGoesHalfASecondAfterTheLatestFadeRequest()
    {
        var trail = Trail();
        Assert.False(trail.trail.activeSelf);

        trail.Enable();
        f.Host.StepSeconds(1f);
        Assert.True(trail.trail.activeSelf);
        trail.Disable();
        f.Host.StepSeconds(0.3f);
        // Moves the deadline from 1.5 s to 1.8 s on the test's clock: the trail is still visible
        // at 1.75 s and hidden at 1.85 s.
        trail.Disable();
        f.Host.StepSeconds(0.45f);
        Assert.True(trail.trail.activeSelf);
        f.Host.StepSeconds(0.1f);

        Assert.False(trail.trail.activeSelf);
        Assert.False(trail.IsEnable);
    }

    [Fact]
    public void ANewThrowCancelsAPendingFade()
    {
        var trail = Trail();
        trail.Enable();
        trail.Disable();
        f.Host.StepSeconds(0.3f);

        // Comes 0.3 s into the half-second fade; without the cancel the trail would vanish 0.2 s
        // later.
        trail.Enable();
        f.Host.StepSeconds(1f);

        Assert.True(trail.trail.activeSelf);
    }
}
