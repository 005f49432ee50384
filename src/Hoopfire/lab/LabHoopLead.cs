using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Match;
using Hoopfire.Scenes;

namespace Hoopfire.Lab;

/// <summary>
/// The moving grid's hoop: set sliding at a speed its periods of motion draw from, met at a moment of its travel
/// drawn at random, and led by each flick the way a person leads it: aimed where the rim will be when the ball
/// arrives, with an error in that lead of up to a fraction either way.
/// </summary>
public sealed class LabHoopLead(float leadError, int seed)
{
    private const float FallbackFlightSeconds = 1f;
    private readonly GameRandom random = new(seed);
    private readonly ThrowPlanner planner = new(BallFactory.Mass, BallFactory.Drag);

    /// <summary>Sets the hoop sliding for good at a drawn speed and steps to a drawn moment of its back-and-forth.</summary>
    public void Start(HoopHandler hoop, HeadlessHost host)
    {
        hoop.speed = random.Range(HoopHandler.MinSpeed, HoopHandler.MaxSpeed);
        hoop.StartMoving();
        hoop.movingDuration = float.PositiveInfinity;
        var lap = 2f * (2f * hoop.stopPos / hoop.speed + 1f);
        host.StepSeconds(random.Range(0f, lap));
    }

    /// <summary>Where a flick of the ball at <paramref name="ball"/> aims: the rim's place when the ball gets there, give or take the lead's error.</summary>
    public Vector3 Aim(HoopHandler hoop, Vector3 ball, Flick flick)
    {
        var rim = hoop.transform.position;
        var flight = planner.SecondsTo(ball, rim) ?? FallbackFlightSeconds;
        var ahead = (flick.HoldFrames + flick.SweepFrames + flick.ReleaseDelay) / 60f + flight;
        var lead = hoop.LocalXAfter(ahead) - hoop.transform.localPosition.X;
        return rim + new Vector3(lead * (1f + leadError * (2f * random.value - 1f)), 0f, 0f);
    }
}
