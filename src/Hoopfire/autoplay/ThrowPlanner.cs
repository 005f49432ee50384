using System.Numerics;
using Hoopfire.Match;
using Hoopfire.Run;

namespace Hoopfire.Autoplay;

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
    private readonly float drag;

    /// <summary>A planner for balls of a mass and linear drag.</summary>
    public ThrowPlanner(float mass, float drag)
    {
        this.mass = mass;
        this.drag = drag;
    }

    /// <summary>
    /// The gap (sideways, upward) that sends a ball from <paramref name="launch"/> down through <paramref name="aim"/>,
    /// where the aim point slides sideways at <paramref name="aimSpeedX"/>; none when no gap in range reaches it.
    /// </summary>
    public Vector2? GapFor(Vector3 launch, Vector3 aim, float aimSpeedX)
    {
        var tuning = GameRun.Current.Tuning;
        if (UpwardGap(launch, aim, tuning) is not { } gapY)
        {
            return null;
        }

        var flight = Fly(launch, gapY, aim.Y, tuning);
        var speedX = (aim.X + aimSpeedX * flight.Seconds - launch.X) / flight.Reach;
        return new Vector2(speedX * mass / tuning.YStrength, gapY);
    }

    /// <summary>Seconds a throw from <paramref name="launch"/> takes to come down through <paramref name="aim"/>; none when no gap in range reaches it.</summary>
    public float? SecondsTo(Vector3 launch, Vector3 aim)
    {
        var tuning = GameRun.Current.Tuning;
        return UpwardGap(launch, aim, tuning) is { } gapY ? Fly(launch, gapY, aim.Y, tuning).Seconds : null;
    }

    /// <summary>
    /// The upward gaps, lowest and highest, whose throws from <paramref name="launch"/> come down through the rim's
    /// opening on a still hoop: through the middle of the rim within <paramref name="opening"/> of its centre, nearer
    /// or farther. None when one of the two cannot be reached.
    /// </summary>
    public (float Low, float High)? ScoringGaps(Vector3 launch, Vector3 rim, float opening)
    {
        var near = GapFor(launch, rim - new Vector3(0f, 0f, opening), 0f);
        var far = GapFor(launch, rim + new Vector3(0f, 0f, opening), 0f);
        return near is { } low && far is { } high ? (low.Y, high.Y) : null;
    }

    // The run's tuning is looked up once per plan and handed down: a plan flies the ball a few hundred times.
    private float? UpwardGap(Vector3 launch, Vector3 aim, ThrowTuning tuning)
    {
        if (DepthAt(launch, MaxGap, aim.Y, tuning) < aim.Z || launch.Z >= aim.Z)
        {
            return null;
        }

        var low = MinGap;
        var high = MaxGap;
        for (var i = 0; i < Halvings; i++)
        {
            var middle = 0.5f * (low + high);
            if (DepthAt(launch, middle, aim.Y, tuning) < aim.Z)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        return 0.5f * (low + high);
    }

    private float DepthAt(Vector3 launch, float gapY, float height, ThrowTuning tuning)
    {
        // A ball still above the height when time runs out went long; one that never got up there fell short.
        var flight = Fly(launch, gapY, height, tuning);
        if (!float.IsNaN(flight.Depth))
        {
            return flight.Depth;
        }

        return flight.Peak > height ? float.PositiveInfinity : float.NegativeInfinity;
    }

    // Reach is how far sideways the ball gets per unit of sideways launch speed: drag slows every axis alike.
    private Flight Fly(Vector3 launch, float gapY, float height, ThrowTuning tuning)
    {
        var up = gapY * tuning.ZStrength / mass;
        var forward = gapY * tuning.XStrength / mass;
        var y = launch.Y;
        var z = launch.Z;
        var reach = 0f;
        var seconds = 0f;
        var slowing = 1f;
        var peak = y;
        var h = Step / Substeps;
        var gravity = tuning.Gravity;
        while (seconds < MaxFlightSeconds)
        {
            var damp = 1f / (1f + drag * Step);
            up *= damp;
            forward *= damp;
            slowing *= damp;
            for (var i = 0; i < Substeps; i++)
            {
                up += gravity * h;
                var previousY = y;
                y += up * h;
                peak = MathF.Max(peak, y);
                z += forward * h;
                reach += slowing * h;
                seconds += h;
                if (up < 0f && previousY > height && y <= height)
                {
                    var back = (height - y) / (previousY - y) * h;
                    return new Flight(z - forward * back, seconds - back, reach - slowing * back, peak);
                }
            }
        }

        return new Flight(float.NaN, seconds, reach, peak);
    }

    private readonly record struct Flight(float Depth, float Seconds, float Reach, float Peak);
}
