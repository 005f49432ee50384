using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire;

/// <summary>
/// A seeded player for demos, benchmarks and long runs: about once a second it presses a resting ball and
/// sweeps it upward through the same pointer events a person makes, with strength and aim drawn around the
/// sweep that scores.
/// </summary>
public sealed class Autoplayer
{
    private const int SweepFrames = 9;
    private const float RestSpeed = 0.05f;
    private readonly Runtime runtime;
    private readonly Random random;
    private int waitFrames = 300;
    private int sweepFrame = -1;
    private Vector2 start;
    private Vector2 end;

    /// <summary>A player for a runtime, with its own seed so it does not disturb the game's random numbers.</summary>
    public Autoplayer(Runtime runtime, int seed)
    {
        this.runtime = runtime;
        random = new Random(seed);
    }

    /// <summary>Fraction of the view height the scoring sweep covers.</summary>
    public float SweepHeight { get; set; } = 0.33f;

    /// <summary>Spread of the sweep's length, as a fraction of it.</summary>
    public float StrengthSpread { get; set; } = 0.0135f;

    /// <summary>Spread of the sweep's sideways drift, as a fraction of the view width.</summary>
    public float AimSpread { get; set; } = 0.009f;

    /// <summary>Sideways sweep, in view pixels per view height, per world unit the ball stands off the hoop's line.</summary>
    public float AimPerUnit { get; set; } = 0.0105f;

    /// <summary>Feeds this frame's pointer events; the host calls it at the start of every frame.</summary>
    public void BeforeFrame(long frame)
    {
        _ = frame;
        if (sweepFrame >= 0)
        {
            Sweep();
            return;
        }

        if (--waitFrames > 0)
        {
            return;
        }

        waitFrames = 50 + random.Next(30);
        if (FindRestingBall() is { } found)
        {
            BeginSweep(found.Pixel, found.WorldX);
        }
    }

    private void BeginSweep(Vector2 pixel, float worldX)
    {
        var screen = runtime.Screen;
        var length = screen.height * SweepHeight * (1f + StrengthSpread * Gaussian());

        // A ball off the centre line is swept a little toward the hoop, as a player aims it.
        var drift = screen.width * AimSpread * Gaussian() - worldX * AimPerUnit * screen.height;
        start = pixel;
        end = pixel + new Vector2(drift, -length);
        sweepFrame = 0;
        runtime.Input.Press(start);
    }

    private void Sweep()
    {
        sweepFrame++;
        var t = (float)sweepFrame / SweepFrames;
        var at = Vector2.Lerp(start, end, t);
        if (sweepFrame < SweepFrames)
        {
            runtime.Input.Move(at);
            return;
        }

        runtime.Input.Release(at);
        sweepFrame = -1;
    }

    private (Vector2 Pixel, float WorldX)? FindRestingBall()
    {
        var camera = Camera.Main(runtime);
        var scene = runtime.Scenes.ActiveScene;
        if (camera is null || scene is null)
        {
            return null;
        }

        (Vector2 Pixel, float WorldX)? best = null;
        var bestX = float.MaxValue;
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.tag != "Ball" || !obj.activeInHierarchy || !IsResting(obj))
            {
                continue;
            }

            var p = camera.WorldToScreenPoint(obj.transform.position);
            var centred = MathF.Abs(p.X - runtime.Screen.width * 0.5f);
            if (p.Z > 0 && centred < bestX)
            {
                bestX = centred;
                best = (new Vector2(p.X, p.Y), obj.transform.position.X);
            }
        }

        return best;
    }

    private static bool IsResting(GameObject ball)
    {
        var body = ball.GetComponent<Engine.Physics.Rigidbody>();
        return ball.transform.position.Z <= -1.25f && body is not null && body.velocity.LengthSquared() < RestSpeed * RestSpeed * 100f;
    }

    private float Gaussian()
    {
        var u1 = 1.0 - random.NextDouble();
        var u2 = random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2));
    }
}
