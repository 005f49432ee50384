using System.Numerics;
using Hoopfire.Run;

namespace Hoopfire.Match;

/// <summary>
/// Works out the pointer gap of a throw that carries a ball from where it is held down through an aim point. It
/// flies the ball ahead in the physics' own fixed steps, with gravity and air drag and without contacts: the upward
/// gap is found by bisection on where the ball comes down through the aim point's height, the sideways gap from the
/// flight time. The strengths and gravity are read at every plan, so the tuning panel's changes count.
/// </summary>
public sealed class ThrowPlanner
{
    private const float Step = 1f / 60f;
    private const int Substeps = 4;
    private const float MaxFlightSeconds = 4f;
    private const float MinGap = 0.2f;
    private const float MaxGap = 12f;
    private const int Halvings = 30;
    private readonly float mass;
    private readonly FlightClock clock;

    /// <summary>A planner for balls of a mass and linear drag.</summary>
    public ThrowPlanner(float mass, float drag)
    {
        this.mass = mass;
        clock = new FlightClock(drag, Step, Substeps, MaxFlightSeconds);
    }

    /// <summary>
    /// The gap (sideways, upward) that sends a ball from <paramref name="launch"/> down through <paramref name="aim"/>,
    /// where the aim point slides sideways at <paramref name="aimSpeedX"/>; none when no gap in range reaches it.
    /// </summary>
    public Vector2? GapFor(Vector3 launch, Vector3 aim, float aimSpeedX)
    {
        if (UpwardGap(launch, aim) is not { } gapY)
        {
            return null;
        }

        var flight = Fly(launch, gapY, aim.Y);
        var speedX = (aim.X + aimSpeedX * flight.Seconds - launch.X) / flight.Reach;
        return new Vector2(speedX * mass / Constant.yStrength, gapY);
    }

    /// <summary>Seconds a throw from <paramref name="launch"/> takes to come down through <paramref name="aim"/>; none when no gap in range reaches it.</summary>
    public float? SecondsTo(Vector3 launch, Vector3 aim) =>
        UpwardGap(launch, aim) is { } gapY ? Fly(launch, gapY, aim.Y).Seconds : null;

    /// <summary>
    /// The upward gaps, lowest and highest, whose throws from <paramref name="launch"/> come down through the rim's
    /// opening on a still hoop: through the middle of the rim within <paramref name="opening"/> of its centre, nearer
    /// or farther. None when one of the two cannot be reached.
    /// </summary>
    /// <remarks>
    /// Only the heights and depths count: the sideways gap plays no part in the upward one. The two edges are halved
    /// side by side from the same range, so while their halvings test the same gap one flight answers both.
    /// </remarks>
    public (float Low, float High)? ScoringGaps(Vector3 launch, Vector3 rim, float opening)
    {
        var nearZ = rim.Z - opening;
        var farZ = rim.Z + opening;
        var longest = DepthAt(launch, MaxGap, rim.Y);
        if (longest < nearZ || longest < farZ || launch.Z >= nearZ || launch.Z >= farZ)
        {
            return null;
        }

        var near = new GapBracket(MinGap, MaxGap, nearZ);
        var far = new GapBracket(MinGap, MaxGap, farZ);
        var flown = (Gap: float.NaN, Depth: 0f);
        for (var i = 0; i < Halvings && !(near.Settled && far.Settled); i++)
        {
            if (!near.Settled)
            {
                flown = (near.Middle, DepthAt(launch, near.Middle, rim.Y));
                near.Take(flown.Depth);
            }

            if (!far.Settled)
            {
                far.Take(far.Middle == flown.Gap ? flown.Depth : DepthAt(launch, far.Middle, rim.Y));
            }
        }

        return (near.Middle, far.Middle);
    }

    private float? UpwardGap(Vector3 launch, Vector3 aim)
    {
        if (DepthAt(launch, MaxGap, aim.Y) < aim.Z || launch.Z >= aim.Z)
        {
            return null;
        }

        var range = new GapBracket(MinGap, MaxGap, aim.Z);
        for (var i = 0; i < Halvings && !range.Settled; i++)
        {
            range.Take(DepthAt(launch, range.Middle, aim.Y));
        }

        return range.Middle;
    }

    private float DepthAt(Vector3 launch, float gapY, float height)
    {
        // A ball still above the height when time runs out went long; one that never got up there fell short.
        var flight = Fly(launch, gapY, height);
        if (!float.IsNaN(flight.Depth))
        {
            return flight.Depth;
        }

        return flight.EndedAbove ? float.PositiveInfinity : float.NegativeInfinity;
    }

    // Only the ball's height and depth are flown step by step; the time and the reach after each sub-step are the same
    // for every flight of the planner's ball, so they are read from its clock. Under a gravity that pulls down, a ball
    // falling while below the height never got above it (coming down through it ends the flight) and can only fall
    // on: it has fallen short.
    private Flight Fly(Vector3 launch, float gapY, float height)
    {
        var up = gapY * Constant.zStrength / mass;
        var forward = gapY * Constant.xStrength / mass;
        var y = launch.Y;
        var z = launch.Z;
        var h = Step / Substeps;
        var gravity = Constant.gravity;
        var damp = clock.Damp;
        var fallsForGood = gravity <= 0f;
        var subStep = 0;
        for (var frame = 0; frame < clock.Frames; frame++)
        {
            up *= damp;
            forward *= damp;
            for (var i = 0; i < Substeps; i++, subStep++)
            {
                up += gravity * h;
                var previousY = y;
                y += up * h;
                z += forward * h;
                if (up < 0f && previousY > height && y <= height)
                {
                    var back = (height - y) / (previousY - y) * h;
                    return new Flight(z - forward * back, clock.Seconds[subStep] - back, clock.Reach[subStep] - clock.Slowing[frame] * back, false);
                }

                if (fallsForGood && up < 0f && y <= height)
                {
                    return new Flight(float.NaN, clock.Seconds[^1], clock.Reach[^1], false);
                }
            }
        }

        return new Flight(float.NaN, clock.Seconds[^1], clock.Reach[^1], y > height);
    }

    private readonly record struct Flight(float Depth, float Seconds, float Reach, bool EndedAbove);
}
