using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Match;
using Hoopfire.Progress;
using Hoopfire.Scenes;

namespace Hoopfire.Lab;

/// <summary>
/// A fresh visit of the real mini-hoop booth on the headless host, past its ready screen, in which the lab flicks
/// the ball on the tee at the small hoop. The later throw is the retry a watched ad gives, from a new ball on the tee.
/// </summary>
public sealed class LabBooth : ILabTable
{
    private const float WatchSeconds = 6f;
    private const float PopupSeconds = 1.5f;
    private const float TeeSeconds = 0.5f;
    private readonly HeadlessHost host;
    private readonly Runtime runtime;
    private readonly FlickPlayer player;
    private Ball? lastThrown;

    /// <summary>Opens the booth and presses its start button.</summary>
    public LabBooth(int seed)
    {
        runtime = LabRuntime.Open(seed, 0, "MiniHoop");
        host = new HeadlessHost(runtime);
        host.Step(2);
        Booth.Ready();
        player = new FlickPlayer(runtime, host, Booth.dragController!);
    }

    private static MiniHoopGameManager Booth => MiniHoopGameManager.instance!;

    /// <inheritdoc/>
    public void Dispose() => runtime.Dispose();

    /// <inheritdoc/>
    /// <remarks>The booth has no gamepad throw: the lab refuses the stick grid with it before a booth is opened.</remarks>
    public ThrowOutcome Throw(Flick flick, bool byStick = false)
    {
        if (byStick)
        {
            throw new InvalidOperationException("the prize booth has no gamepad throw");
        }

        if (BallOnTee() is not { } ball)
        {
            return new ThrowOutcome(flick.Slot, false, float.NaN);
        }

        lastThrown = player.Play(flick, ball.gameObject, MiniHoopLayout.BallRadius, MiniHoopLayout.RimCenter);
        var (made, rim) = lastThrown is { } thrown ? player.Watch(thrown, WatchSeconds) : (false, float.NaN);
        return new ThrowOutcome(flick.Slot, made, rim);
    }

    /// <summary>Waits for the throw's ball to go and the booth's popup to show, then takes the retry a watched ad gives.</summary>
    public void Settle()
    {
        for (var i = 0; i < 60 * WatchSeconds && lastThrown is { scored: false, IsAlive: true }; i++)
        {
            host.Step();
        }

        host.StepSeconds(PopupSeconds);
        Booth.OnUserEarnedRewarded();
        host.StepSeconds(TeeSeconds);
    }

    private Ball? BallOnTee()
    {
        Ball? nearest = null;
        foreach (var ball in runtime.FindObjectsOfType<Ball>())
        {
            if (!ball.throwed && (nearest is null || Distance(ball) < Distance(nearest)))
            {
                nearest = ball;
            }
        }

        return nearest;
    }

    private static float Distance(Ball ball) => Vector3.Distance(ball.transform.position, MiniHoopLayout.BallSpot);
}
