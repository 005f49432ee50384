using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;

namespace Hoopfire;

/// <summary>
/// A seeded player for demos, benchmarks and long runs: about once a second it presses a resting ball, holds it
/// a moment, and sweeps it upward through the same pointer events a person makes, with strength and aim drawn
/// around the sweep that scores. Like a player it learns from where each throw crossed the hoop's line.
/// </summary>
public sealed class Autoplayer
{
    private const float RestSpeed = 0.5f;
    private const float ShootingSpotZ = -1.25f;
    private const int BiasBuckets = 16;
    private const float TargetHeight = 29.6f;
    private readonly Runtime runtime;
    private readonly Random random;
    private float strengthBias;
    private readonly float[] aimBias = new float[BiasBuckets];
    private Phase phase = Phase.Waiting;
    private float phaseStart;
    private float waitSeconds = 5f;
    private Vector2 start;
    private Vector2 end;
    private GameObject? held;
    private int bucket;
    private GameObject? flying;
    private float flyingPreviousZ;
    private float flyingSince;

    /// <summary>A player for a runtime, with its own seed so it does not disturb the game's random numbers.</summary>
    public Autoplayer(Runtime runtime, int seed)
    {
        this.runtime = runtime;
        random = new Random(seed);
    }

    private enum Phase
    {
        Waiting,
        Holding,
        Sweeping,
    }

    /// <summary>Seconds a pressed ball is held still before the sweep, so the tracking point settles under it.</summary>
    public float HoldSeconds { get; set; } = 0.4f;

    /// <summary>Seconds the sweep takes.</summary>
    public float SweepSeconds { get; set; } = 0.15f;

    /// <summary>Fraction of the view height the scoring sweep covers.</summary>
    public float SweepHeight { get; set; } = 0.44f;

    /// <summary>Spread of the sweep's length, as a fraction of it.</summary>
    public float StrengthSpread { get; set; } = 0.006f;

    /// <summary>Spread of the sweep's sideways drift, as a fraction of the view width.</summary>
    public float AimSpread { get; set; } = 0.003f;

    /// <summary>Sideways sweep, in view heights per world unit the ball stands off the hoop's line.</summary>
    public float AimPerUnit { get; set; } = -0.0079f;

    /// <summary>Sideways sweep every throw gets, in view heights: the tracking point trails a little to one side.</summary>
    public float AimOffset { get; set; }

    /// <summary>Feeds this frame's pointer events; the host calls it at the start of every frame.</summary>
    public void BeforeFrame(long frame)
    {
        _ = frame;
        var now = runtime.Time.time + runtime.Time.deltaTime;
        Watch(now);
        switch (phase)
        {
            case Phase.Holding:
                Hold(now);
                break;
            case Phase.Sweeping:
                Sweep(now);
                break;
            default:
                Wait(now);
                break;
        }
    }

    private void Wait(float now)
    {
        // Like a player it watches its shot reach the hoop before taking the next one.
        if (now - phaseStart < waitSeconds || flying is not null)
        {
            return;
        }

        phaseStart = now;
        waitSeconds = 0.5f + (float)random.NextDouble() * 0.4f;
        if (FindRestingBall() is not { } found)
        {
            return;
        }

        held = found.Ball;
        bucket = Bucket(found.WorldX);
        var screen = runtime.Screen;
        var length = screen.height * (SweepHeight + strengthBias) * (1f + StrengthSpread * Gaussian());
        var drift = screen.width * AimSpread * Gaussian() + (found.WorldX * AimPerUnit + AimOffset + aimBias[bucket]) * screen.height;
        start = found.Pixel;
        end = start + new Vector2(drift, -length);
        runtime.Input.Press(start);
        phase = Phase.Holding;
    }

    private void Hold(float now)
    {
        // The first frame of a hold can throw the tracking point 100 units per second times that frame's length
        // away, and it comes back at 5 units per second: slower frames than 60 a second need a longer hold.
        if (now - phaseStart < HoldSeconds + 20f * MathF.Max(0f, runtime.Time.deltaTime - 1f / 60f))
        {
            return;
        }

        phaseStart = now;
        phase = Phase.Sweeping;
    }

    private void Sweep(float now)
    {
        var t = (now - phaseStart) / SweepSeconds;
        if (t < 1f)
        {
            runtime.Input.Move(Vector2.Lerp(start, end, t));
            return;
        }

        runtime.Input.Release(end);
        phase = Phase.Waiting;
        phaseStart = now;
        flying = held;
        flyingPreviousZ = held?.transform.position.Z ?? 0f;
        flyingSince = now;
    }

    private void Watch(float now)
    {
        if (flying is null)
        {
            return;
        }

        if (flying.IsDestroyed || now - flyingSince > 4f)
        {
            Learn(float.NaN, 0f);
            return;
        }

        var p = flying.transform.position;
        if (flyingPreviousZ < 0f && p.Z >= 0f)
        {
            Learn(p.Y, p.X);
            return;
        }

        flyingPreviousZ = p.Z;
    }

    // Harder after a short throw, softer after a long one (for every spot), and back toward the middle after a
    // wide one (for throws from that spot).
    private void Learn(float heightAtHoop, float sideAtHoop)
    {
        var step = float.IsNaN(heightAtHoop) ? 0.003f : Math.Clamp((TargetHeight - heightAtHoop) * 0.001f, -0.006f, 0.006f);
        strengthBias = Math.Clamp(strengthBias + step, -0.06f, 0.06f);
        aimBias[bucket] = Math.Clamp(aimBias[bucket] - sideAtHoop * 0.0025f, -0.08f, 0.08f);
        flying = null;
    }

    private static int Bucket(float worldX) => Math.Clamp((int)MathF.Floor(worldX + BiasBuckets / 2f), 0, BiasBuckets - 1);

    private (Vector2 Pixel, float WorldX, GameObject Ball)? FindRestingBall()
    {
        var camera = Camera.Main(runtime);
        var scene = runtime.Scenes.ActiveScene;
        if (camera is null || scene is null)
        {
            return null;
        }

        (Vector2 Pixel, float WorldX, GameObject Ball)? best = null;
        var bestOffset = float.MaxValue;
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.tag != "Ball" || !obj.activeInHierarchy || !IsResting(obj))
            {
                continue;
            }

            var p = camera.WorldToScreenPoint(obj.transform.position);
            var offset = MathF.Abs(obj.transform.position.X);
            if (p.Z > 0 && offset < bestOffset)
            {
                bestOffset = offset;
                best = (new Vector2(p.X, p.Y), obj.transform.position.X, obj);
            }
        }

        return best;
    }

    // Only balls lying still at the shooting spot: one slowing down at the top of a bounce is not at rest.
    private static bool IsResting(GameObject ball)
    {
        var p = ball.transform.position;
        return p.Z <= ShootingSpotZ && p.Y < 3f && ball.GetComponent<Rigidbody>() is { } body && body.velocity.LengthSquared() < RestSpeed * RestSpeed;
    }

    private float Gaussian()
    {
        var u1 = 1.0 - random.NextDouble();
        var u2 = random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2));
    }
}
